using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Cuts away, from whatever is drawn with a material, all that lies above a point.</summary>
public sealed class ClippingPlane(Material mat)
{
    /// <param name="up">The plane's normal, of length 1.</param>
    public void Place(Vector3 position, Vector3 up) => mat.SetVector(Material.Plane, new Vector4(up, -Vector3.Dot(up, position)));
}
