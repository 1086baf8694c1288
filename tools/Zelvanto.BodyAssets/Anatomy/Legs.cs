/*
 * Builds a leg on the side of positive x as one loft from hip to ankle, then its knee and foot.
 * The knee and the foot take their x from sections of that loft, so they follow the leg as it
 * moves outward with flesh. Most of the relief is scaled by Definition, and so fades as Fat rises
 * above 0.
 */
namespace Zelvanto.BodyAssets;

/// <summary>The leg from the hip down, and its foot.</summary>
internal static class Legs
{
    public static void Build(Clay clay, Physique p)
    {
        // A thigh moves outward as it thickens, so that the legs never grow together.
        var thigh = p.BySex(1.45, 1.75);
        // The inner edge is x less the half width. At y 84 a man's is 9.0 - 8.2 = 0.8 at any
        // Flesh, because both gain the same; further down x gains more, so the gap widens.
        Section[] sections =
        [
            p.Cut(91, [8.2, 7.7, 7.0, -7.4], [8.7, 7.9, 6.5, -7.2], [thigh, thigh, thigh, -thigh]),
            p.Cut(84, [9.0, 8.2, 8.0, -8.0], [9.4, 8.5, 7.6, -7.9], [thigh, thigh, thigh * 1.1, -thigh]),
            p.Cut(76, [9.5, 8.2, 8.8, -8.0], [9.7, 8.3, 8.2, -8.0], [thigh, thigh, thigh * 1.1, -thigh]),
            p.Cut(66, [10.0, 7.3, 8.2, -6.8], [9.7, 7.2, 7.4, -6.8], [thigh, thigh * 0.9, thigh, -thigh * 0.9]),
            p.Cut(56, [10.4, 5.7, 6.2, -5.3], [9.7, 5.7, 5.7, -5.4], [1.6, 1.1, 1.1, -1.1]),
            p.Cut(49, [10.7, 5.2, 4.9, -5.5], [9.8, 5.1, 4.5, -5.5], [1.6, 0.8, 0.8, -0.8]),
            p.Cut(44, [11.2, 5.0, 3.8, -6.4], [10.2, 4.9, 3.5, -6.3], [1.6, 0.8, 0.7, -0.8]),
            p.Cut(35, [11.7, 5.7, 3.1, -8.5], [10.6, 5.4, 2.8, -8.1], [1.6, 0.9, 0.7, -1.1]),
            p.Cut(27, [12.1, 4.8, 2.3, -7.5], [10.9, 4.6, 2.1, -7.2], [1.6, 0.75, 0.6, -0.9]),
            p.Cut(18, [12.4, 3.4, 1.6, -5.9], [11.1, 3.2, 1.4, -5.6], [1.6, 0.45, 0.4, -0.5]),
            p.Cut(11, [12.6, 2.9, 1.6, -5.4], [11.3, 2.7, 1.3, -5.1], [1.6, 0.3, 0.3, -0.3]),
            p.Cut(7, [12.7, 2.8, 1.7, -5.3], [11.4, 2.6, 1.4, -5.0], [1.6, 0.25, 0.25, -0.25]),
        ];
        clay.Add(new Loft(Frame.World, 15, sections, 5), 4.5, cleft: 0.3);

        // Index 5 is the section at y 49. Adding or removing a section above it would move the
        // knee to another one's x.
        var knee = sections[5];
        clay.Swell(clay.Front(Frame.World, knee.X, 50.5), (2.6, 3, 3), 0.6 * p.Definition);
        clay.Swell(clay.Front(Frame.World, knee.X - 3, 57), (2.6, 4.5, 4), 0.4 * p.Definition * p.BySex(1, 0.3));
        clay.Swell(clay.Back(Frame.World, knee.X, 49), (2.2, 3.5, 3), -0.4 * p.Definition);
        // With y at 0 this frame starts on the floor, so heights in Foot count from the ground.
        Foot(clay, Frame.World.At(sections[^1].X, 0, -2).Yaw(9).Scaled(p.BySex(1, 0.93) + 0.035 * p.Flesh), p);
    }

    private static void Foot(Clay clay, Frame ankle, Physique p)
    {
        // The loft lies on its face: its y runs to the toes, and the sole is sunk below the floor, which cuts it flat.
        static Section Cut(double forward, double x, double halfWidth, double top) => new(forward, x, halfWidth, 1, -top);
        // Pitch(90) points the loft's z down: the front of 1 is the depth below the floor, and
        // -top the height above it, 7.8 at the instep.
        Section[] sections =
        [
            Cut(15.6, -0.7, 4.1, 2.9),
            Cut(12.2, -0.1, 4.6, 3.7),
            Cut(7.5, 0.2, 4.0, 5.6),
            Cut(2.5, 0.1, 3.2, 7.8),
            Cut(-2, 0, 3.1, 6),
        ];
        clay.Add(new Loft(ankle.Pitch(90), 3.1, sections, 3.4) { Squareness = 0.1f }, 4);
        clay.Swell(ankle.At(-3.6, 0, 5), (2.6, 2.2, 4.2), -1.1);
        // Positive x is the outer side, where the ankle bone sits lower, at 7 against 8.2.
        clay.Swell(ankle.At(3, 7, -0.4), (1.6, 1.6, 1.5), 0.5 * p.Definition);
        clay.Swell(ankle.At(-3, 8.2, 0.4), (1.6, 1.6, 1.6), 0.5 * p.Definition);
        foreach (var side in (int[])[-1, 1])
            clay.Swell(ankle.At(side * 2.3, 8, -2.8), (1.4, 3.5, 1.3), -0.45 * p.Definition);
    }
}
