using System.Numerics;

namespace Zelvanto.Platform.Graphics;

/// <summary>An upright orthographic camera in a left-handed world: looking along +z, +x is to the right and +y is up.</summary>
public sealed class ViewCamera
{
    public event Action? Changed;

    public string Name { get; init; } = "";

    public Vector3 Position { get; set => Set(ref field, value); }

    /// <summary>The direction of view, of length 1.</summary>
    public Vector3 Forward { get; set => Set(ref field, value); } = Vector3.UnitZ;

    /// <summary>Half the height of what is seen.</summary>
    public float OrthographicSize { get; set => Set(ref field, value); } = 1;

    /// <summary>In degrees. An orthographic picture does not depend on it.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearPlane { get; init; } = 0.01f;

    public float FarPlane { get; init; } = 1000;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Position, Forward, Vector3.UnitY);

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * aspect, 2 * OrthographicSize, NearPlane, FarPlane);

    public void LookAt(Vector3 point)
    {
        if (point != Position)
            Forward = Vector3.Normalize(point - Position);
    }

    /// <summary>Orbits the vertical axis through the point, clockwise seen from above; position and direction turn together.</summary>
    public void RotateAround(Vector3 point, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));
        Position = point + Vector3.Transform(Position - point, turn);
        Forward = Vector3.Normalize(Vector3.Transform(Forward, turn));
    }

    private void Set<T>(ref T current, T value)
        where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;
        current = value;
        Changed?.Invoke();
    }
}
