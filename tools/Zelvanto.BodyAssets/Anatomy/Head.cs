/*
 * Builds the neck in world coordinates, and the rest in a head frame where y falls from 0 at the
 * crown. Build adds the solid masses first: neck, skull, face, nose and ear. Features then finds
 * points on that surface with clay.Front and swells or sinks them, so it has to run last.
 */
namespace Zelvanto.BodyAssets;

/// <summary>The neck, the skull, and the calm hint of a face. The head's frame has its origin at the crown.</summary>
internal static class Head
{
    public static void Build(Clay clay, Physique p)
    {
        Section[] neck =
        [
            p.Cut(160, [0, 5.2, 5.0, -5.8], [0, 4.5, 4.4, -5.0], [0, 0.7, 1.0, -0.5]),
            p.Cut(153, [0, 5.7, 4.3, -6.6], [0, 4.6, 3.5, -5.7], [0, 0.85, 1.4, -0.8]),
            p.Cut(146, [0, 5.8, 3.0, -8.2], [0, 5.0, 2.3, -7.3], [0, 1.0, 1.3, -0.9]),
        ];
        clay.Add(new Loft(Frame.World, 5, neck, 6), 5);

        var head = Frame.World.At(0, BodyTemplate.Height, 0.4).Scaled(p.BySex(1.02, 0.99));
        // A cap of 8.4 on a section at y -8.4 puts the top of the skull at 0, the crown.
        clay.Add(new Loft(head, 8.4, [new Section(-8.4, 0, 7.5, 9.1, -9.6)], 9), 3);
        // The back edge comes forward on the way down, from -3 to 0.4 for a trim man, while the
        // half width shrinks from 6.5 to 4.5, which forms the chin.
        Section[] face =
        [
            p.Cut(-10, [0, 6.5, 8.6, -3], [0, 6.5, 8.5, -3], [0, 0.1, 0, 0]),
            p.Cut(-14, [0, 6.5, 9.1, -3], [0, 6.3, 9.0, -2.6], [0, 0.45, 0.1, 0]),
            p.Cut(-18, [0, 5.55, 9.2, -1.4], [0, 5.0, 8.9, -0.4], [0, 0.7, 0.1, -0.6]),
            p.Cut(-19.9, [0, 4.5, 9.0, 0.4], [0, 3.6, 8.5, 1.6], [0, 0.75, 0.15, -0.9]),
        ];
        clay.Add(new Loft(head, 5, face, p.BySex(2.1, 1.9) + 0.5 * p.Flesh), 2.8);

        var nose = head.At(0, -14.3, 9.3).Pitch(-20).Scaled(p.BySex(1, 0.88));
        clay.Add(new Loft(nose, 2, [new Section(3, 0, 0.6, 0.8, -1), new Section(0, 0, 1.15, 1.5, -1)], 1.0), 1.8);

        var ear = head.At(6.95 + 0.25 * p.Flesh, -12.6, -0.6).Yaw(-14).Pitch(-12).Roll(-10);
        clay.Add(Loft.Egg(ear, 0.9, p.BySex(2.7, 2.4), 1.6), 1.4);
        Features(clay, p, head);
    }

    private static void Features(Clay clay, Physique p, Frame head)
    {
        // Taken once, before the socket is sunk, so that the eyeball is placed from the same point
        // as the socket.
        var eye = clay.Front(head, 3.2, -11.3).Yaw(20).Roll(-4);
        clay.Swell(eye, (2.1, 1.7, 3), -0.8);
        clay.Swell(eye.At(0.15, -0.2, -0.6), (1.45, 0.92, 2), 0.62);
        clay.Swell(clay.Front(head, 3, -9).Yaw(20), (2.6, 1.2, 2), p.BySex(0.1, 0));
        clay.Swell(clay.Front(head, 4.2, -14.2), (2.1, 2, 2.5), 0.2);
        clay.Swell(clay.Front(head, 1.2, -14.6), (0.8, 0.75, 1.5), 0.22);
        clay.Swell(clay.Front(head, 0, -21, 5), (2.4, 1.5, 2), 0.15);

        var lips = p.BySex(0.2, 0.24);
        // Both lips and the groove between them share this frame, so none shifts the others.
        var mouth = clay.Front(head, 0, -17.6);
        clay.Swell(mouth.At(0, 0.55, 0), (2.0, 0.62, 2), lips);
        clay.Swell(mouth.At(0, -0.65, 0), (1.8, 0.68, 2), lips * 0.9);
        clay.Swell(mouth, (2.6, 0.45, 2), -0.175);
    }
}
