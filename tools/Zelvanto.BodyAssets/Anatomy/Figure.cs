namespace Zelvanto.BodyAssets;

/// <summary>A mannequin 175 cm tall, standing on y = 0 and facing +z. Only its side at positive x is described.</summary>
internal sealed class Figure
{
    public Figure(Physique physique)
    {
        Trunk = Torso.Build(Clay, physique);
        Legs.Build(Clay, physique);
        Head.Build(Clay, physique);
        Shoulder = Arms.Shoulder(physique);
        Wrist = Arms.Wrist(physique);
        Arm = Arms.Build(Clay, physique);
        Hands.Build(Clay, physique, Wrist);
        Torso.Detail(Clay, physique);
    }

    public Clay Clay { get; } = new();

    public Loft Trunk { get; }

    public Loft Arm { get; }

    public Frame Shoulder { get; }

    public Frame Wrist { get; }
}
