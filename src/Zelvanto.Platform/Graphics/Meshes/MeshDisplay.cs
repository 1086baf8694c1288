using System.Numerics;

namespace Zelvanto.Platform.Graphics;

/// <summary>A place in the world where a mesh is shown, and the material it is shown with.</summary>
public sealed class MeshDisplay
{
    public MeshDisplay(Material? material = null)
    {
        Material = material ?? new Material();
        Material.Changed += RaiseChanged;
    }

    public event Action? Changed;

    public string Name { get; init; } = "";

    public Matrix4x4 LocalToWorld { get; init; } = Matrix4x4.Identity;

    public Material Material { get; }

    public Mesh? Mesh
    {
        get;
        set
        {
            field?.Changed -= RaiseChanged;
            field = value;
            field?.Changed += RaiseChanged;
            RaiseChanged();
        }
    }

    private void RaiseChanged() => Changed?.Invoke();
}
