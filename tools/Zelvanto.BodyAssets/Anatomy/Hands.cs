/*
 * Models a hand as lofts added to the clay. Build turns and scales the wrist's frame, lays the
 * palm, then hangs four fingers and the thumb on it, each shaped by Finger. The hollow of the palm
 * is pressed in last.
 */
namespace Zelvanto.BodyAssets;

/// <summary>A relaxed hand. In its frame the fingers point down, the palm faces -x and the thumb lies towards +z.</summary>
internal static class Hands
{
    private static readonly (double Y, double Z, double Splay, double Length, double Radius, double Curl)[] Fingers =
    [
        (-8.8, 3.1, 5, 7.6, 0.95, 1.5),
        (-9.1, 1.0, 0.5, 8.4, 0.96, 2.1),
        (-8.8, -1.1, -4.5, 7.8, 0.92, 2.3),
        (-8.1, -3.05, -10, 6.2, 0.87, 1.9),
    ];

    public static void Build(Clay clay, Physique p, Frame wrist)
    {
        var hand = wrist.Yaw(-32).Roll(2).Scaled(p.BySex(1, 0.92) + 0.03 * p.Flesh);
        // Thickens on top of the frame's own scale, which lengths get alone: a trim woman's finger
        // is 0.92 as long but 0.92 * 0.94 = 0.86 as thick.
        var plump = p.BySex(1, 0.94) + 0.025 * p.Flesh;
        Section[] palm =
        [
            new(-1.5, 0, 1.7 * plump, 2.6, -2.6),
            new(-5, 0, 1.55 * plump, 3.6, -3.7),
            new(-8.2, 0.1, 1.25 * plump, 4.0, -3.9),
        ];
        clay.Add(new Loft(hand, 3, palm, 2.2) { Squareness = 0.45f }, 1.2);

        foreach (var (y, z, splay, length, radius, curl) in Fingers)
            clay.Add(Finger(hand.At(0.15, y, z).Pitch(-splay * (1 + 1.7 * p.FingerSpread)), length, radius * plump, 0.8, curl), 1);

        var thumb = hand.At(-0.6, -2.6, 1.5).Pitch(-40 - 11 * p.FingerSpread).Roll(-16).Yaw(-70);
        clay.Add(Finger(thumb, 8.6, 1.6 * plump, 0.6, 1), 2);
        clay.Swell(hand.At(-1.6, -6.4, -0.2), (1.2, 2.2, 1.8), -0.4);
    }

    private static Loft Finger(Frame knuckle, double length, double radius, double taper, double curl)
    {
        // The square of t gathers the bend near the tip: a curl of 2.1 shifts the finger 0.23 at t
        // 0.33 and 2.1 at t 1.
        Section At(double t) => Section.Round(-length * t, -curl * t * t, radius * double.Lerp(1, taper, t));
        return new Loft(knuckle, radius * 1.3, [At(0), At(0.33), At(0.67), At(1)], radius * taper * 1.1);
    }
}
