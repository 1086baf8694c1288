namespace Zelvanto.BodyAssets;

/// <summary>The neck, the skull, and the calm hint of a face. The head's frame has its origin at the crown.</summary>
internal static class Head
{
    public static void Build(Clay clay, Physique p)
    {
        Section[] neck =
        [
            p.Cut(160, [0, 5.4, 4.6, -6.2], [0, 4.7, 4.0, -5.6], [0, 0.6, 0.8, -0.5]),
            p.Cut(153, [0, 5.5, 4.2, -6.7], [0, 4.7, 3.4, -6.1], [0, 0.8, 1.3, -0.7]),
            p.Cut(145, [0, 6.0, 2.9, -8.6], [0, 5.2, 2.1, -7.8], [0, 0.9, 1.3, -0.9]),
        ];
        clay.Add(new Loft(Frame.World, 5, neck, 6), 3);

        var head = Frame.World.At(0, BodyTemplate.Height, 0.4).Scaled(p.BySex(1, 0.965));
        clay.Add(new Loft(head, 8, [new Section(-8, 0, 7.5, 9.3, -9.7)], 8.5), 2);
        Section[] face =
        [
            p.Cut(-10, [0, 6.6, 9.0, -3], [0, 6.6, 8.9, -3], [0, 0.1, 0, 0]),
            p.Cut(-14, [0, 6.6, 9.2, -3], [0, 6.5, 9.1, -3], [0, 0.5, 0.1, 0]),
            p.Cut(-17.5, [0, 5.9, 9.3, -1.8], [0, 5.4, 9.1, -1.2], [0, 0.8, 0.1, -0.4]),
        ];
        clay.Add(new Loft(head, 5, face, p.BySex(4.6, 4.3) + 0.6 * p.Flesh), 1.4);
        clay.Add(Loft.Egg(head.At(0, -20.6, 6.6).Pitch(25), p.BySex(2.6, 2) + 0.3 * p.Flesh, 2, 2.7), 2.4);

        var nose = head.At(0, -14.4, 9.5).Pitch(-22).Scaled(p.BySex(1, 0.88));
        clay.Add(new Loft(nose, 1.5, [new Section(3.2, 0, 0.55, 1.0, -1), new Section(0, 0, 1.05, 1.55, -1)], 0.9), 1.2);

        var ear = head.At(7.1 + 0.25 * p.Flesh, -12.6, -0.8).Yaw(-20).Pitch(-12).Roll(-8);
        clay.Add(Loft.Egg(ear, 0.75, p.BySex(2.9, 2.6), 1.6), 0.9);
        Features(clay, p, head);
    }

    private static void Features(Clay clay, Physique p, Frame head)
    {
        var eye = clay.Front(head, 3.1, -11.2).Yaw(20);
        clay.Swell(eye, (2.1, 1.35, 2.5), -0.85);
        clay.Swell(eye.At(0.1, -0.25, -0.6), (1.35, 0.75, 2), 0.5);
        clay.Swell(clay.Front(head, 3, -9.2).Yaw(20), (2.6, 0.9, 2), p.BySex(0.25, 0.1));
        clay.Swell(clay.Front(head, 4.5, -14), (1.9, 1.7, 2.5), 0.25);
        clay.Swell(clay.Front(head, 1.1, -14.7), (0.7, 0.65, 1.5), 0.3);

        var lips = p.BySex(0.19, 0.24);
        var mouth = clay.Front(head, 0, -17.8);
        clay.Swell(mouth.At(0, 0.55, 0), (2, 0.55, 2), lips);
        clay.Swell(mouth.At(0, -0.65, 0), (1.6, 0.55, 2), lips);
        clay.Swell(mouth, (2.5, 0.4, 2), -0.11);
    }
}
