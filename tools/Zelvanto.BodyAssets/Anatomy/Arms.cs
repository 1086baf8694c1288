namespace Zelvanto.BodyAssets;

/// <summary>The arm, held away from the body and slightly bent. Its y runs up from the wrist to the shoulder joint at 0.</summary>
internal static class Arms
{
    public const double ElbowY = -30, WristY = -54.5;

    public static Frame Shoulder(Physique p) =>
        Frame.World.At(p.BySex(18.2, 15.8) + 2 * p.Flesh, 139.2, -2.8).Roll(26 + 2.5 * Math.Max(p.Fat, 0));

    public static Frame Wrist(Physique p) => Shoulder(p).At(0, WristY, 4.5).Pitch(-12);

    public static Loft Build(Clay clay, Physique p)
    {
        var shoulder = Shoulder(p);
        Section[] sections =
        [
            p.Cut(-1, [0, 4.9, 5.4, -5.4], [0, 3.9, 4.3, -4.3], [0, 0.8, 1.0, -1.0]),
            p.Cut(-6, [0.3, 5.0, 5.5, -5.6], [0.2, 4.0, 4.4, -4.5], [0, 1.0, 1.2, -1.2]),
            p.Cut(-13, [0, 4.3, 5.0, -5.4], [0.1, 3.6, 4.1, -4.4], [0, 1.1, 1.2, -1.4]),
            p.Cut(-20, [0, 4.1, 5.1, -4.8], [0, 3.4, 3.8, -4.0], [0, 1.0, 1.1, -1.2]),
            p.Cut(-28, [0, 3.7, 3.9, -3.7], [0, 3.2, 3.4, -3.3], [0, 0.7, 0.7, -0.7]),
            p.Cut(-36, [0.1, 4.0, 5.4, -3.0], [0.1, 3.4, 4.7, -2.5], [0, 0.7, 0.7, -0.7]),
            p.Cut(-44, [0, 3.1, 5.8, -0.9], [0, 2.7, 5.4, -0.5], [0, 0.5, 0.5, -0.5]),
            p.Cut(-51, [0, 2.3, 6.5, 1.1], [0, 2.0, 6.2, 1.4], [0, 0.3, 0.3, -0.3]),
            p.Cut(WristY, [0, 2.15, 7.1, 1.8], [0, 1.9, 6.8, 2.1], [0, 0.22, 0.22, -0.22]),
        ];

        // The shoulder melts widely into the trunk; the arm must not, or the armpit would fill.
        var cap = p.BySex(4.2, 3.3) + 0.7 * p.Flesh;
        clay.Add(Loft.Egg(shoulder.At(-1, 1, 0), cap * 1.1, cap * 0.85, cap), p.BySex(7.5, 6.5));
        var arm = clay.Add(new Loft(shoulder, p.BySex(5.4, 4.5) + 0.5 * p.Flesh, sections, 3), 3.8 + Math.Max(p.Fat, 0));
        clay.Swell(clay.Back(shoulder, 0, ElbowY), (1.8, 2.2, 2), 0.55 * p.Definition);
        clay.Swell(clay.Front(shoulder, -0.5, ElbowY + 1), (2.2, 1.8, 2), -0.2 * p.Definition);
        return arm;
    }
}
