using System.Numerics;

namespace Zelvanto.Platform.Graphics;

/// <summary>Named values for the shader that draws a mesh.</summary>
public sealed class Material
{
    /// <summary>A plane (normal, distance); what lies on the side that its normal points to is cut away.</summary>
    public const string Plane = "_Plane";

    private readonly Dictionary<string, Vector4> vectors = [];

    public event Action? Changed;

    /// <summary>Zero until it is set.</summary>
    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        if (GetVector(name) == value)
            return;
        vectors[name] = value;
        Changed?.Invoke();
    }
}
