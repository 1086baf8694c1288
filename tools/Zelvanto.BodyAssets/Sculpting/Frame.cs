namespace Zelvanto.BodyAssets;

/// <summary>A local coordinate system. Each operation is taken along the frame's own axes; angles are in degrees.</summary>
internal sealed class Frame
{
    private readonly Matrix4x4 toWorld, toLocal;

    private Frame(Matrix4x4 toWorld)
    {
        this.toWorld = toWorld;
        Matrix4x4.Invert(toWorld, out toLocal);
        Scale = toWorld.X.Length();
    }

    public static Frame World { get; } = new(Matrix4x4.Identity);

    public float Scale { get; }

    public Vector3 Up => Vector3.Normalize(toWorld.Y.AsVector3());

    public Frame At(double x, double y, double z) => new(Matrix4x4.CreateTranslation((float)x, (float)y, (float)z) * toWorld);

    public Frame Scaled(double factor) => new(Matrix4x4.CreateScale((float)factor) * toWorld);

    /// <summary>Tips the top forward.</summary>
    public Frame Pitch(double angle) => new(Matrix4x4.CreateRotationX(float.DegreesToRadians((float)angle)) * toWorld);

    /// <summary>Turns the front outward.</summary>
    public Frame Yaw(double angle) => new(Matrix4x4.CreateRotationY(float.DegreesToRadians((float)angle)) * toWorld);

    /// <summary>Swings the bottom outward.</summary>
    public Frame Roll(double angle) => new(Matrix4x4.CreateRotationZ(float.DegreesToRadians((float)angle)) * toWorld);

    public Vector3 Point(double x, double y, double z) => ToWorld(new Vector3((float)x, (float)y, (float)z));

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, toWorld);

    public Vector3 ToLocal(Vector3 world) => Vector3.Transform(world, toLocal);
}
