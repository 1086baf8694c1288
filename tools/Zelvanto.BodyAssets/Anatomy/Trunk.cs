/*
 * Builds the trunk, the shoulder slope, the seat and the chest as solid masses, then works shallow
 * relief into their surface. Build ends with Bust, which needs the trunk in place because it sets
 * its mass from a point on the ribs. Detail comes after Build on the same clay, and finds its own
 * points on the skin in the same way.
 */
namespace Zelvanto.BodyAssets;

/// <summary>The body from the shoulders to the seat.</summary>
internal static class Trunk
{
    private static readonly Frame World = Frame.World;

    public static Loft Build(Clay clay, Physique p)
    {
        var belly = p.BySex(1, 0.8);
        // Belly tempers the gain of the middle sections alone. At y 104 one unit of Flesh brings a
        // man's front forward by 7.3 and a woman's by 7.3 * 0.8 = 5.84.
        Section[] sections =
        [
            p.Cut(138, [0, 15.4, 7.2, -11.2], [0, 13.6, 5.6, -9.8], [0, 1.7, 1.7, -1.7]),
            p.Cut(130, [0, 15.7, 10.0, -11.4], [0, 13.7, 8.2, -9.9], [0, 2.4, 2.8, -2.0]),
            p.Cut(122, [0, 15.0, 10.9, -10.2], [0, 13.0, 9.2, -8.7], [0, 3.2 * belly, 3.9 * belly, -2.1]),
            p.Cut(112, [0, 13.7, 10.6, -8.0], [0, 11.6, 9.1, -6.6], [0, 4.2 * belly, 6.3 * belly, -2.4]),
            p.Cut(104, [0, 14.2, 10.4, -7.8], [0, 13.6, 9.6, -7.0], [0, 4.5 * belly, 7.3 * belly, -2.7]),
            p.Cut(97, [0, 14.8, 9.7, -8.8], [0, 15.4, 9.4, -8.6], [0, 3.7, 6.0 * belly, -2.5]),
            p.Cut(91, [0, 14.2, 8.4, -9.0], [0, 15.0, 7.9, -9.0], [0, 3.0, 3.3, -2.2]),
        ];
        var trunk = clay.Add(new Loft(World, 9.5, sections, 10.5) { Squareness = 0.3f }, 1);

        var slope = World.At(0, p.BySex(148.2, 147.2), -4.4).Yaw(-4).Roll(p.BySex(69, 70));
        var thickness = p.BySex(3.7, 3.1) + 0.6 * p.Flesh;
        var span = p.BySex(16.5, 14.6) + 1.7 * p.Flesh;
        clay.Add(new Loft(slope, 3, [Section.Round(0, 0, thickness), Section.Round(-span, 0, thickness * 0.9)], 3), 4, cleft: 2);

        var seat = World.At(p.BySex(6.9, 7.5) + 1.5 * p.Flesh, p.BySex(89.5, 89), p.BySex(-4.6, -5) - 1.2 * p.Flesh);
        // Height grows at 0.8 of the rate of width and depth, so the seat gets rounder with flesh
        // rather than taller.
        var size = p.BySex(0, 0.6) + p.BySex(1.3, 1.9) * p.Flesh;
        clay.Add(Loft.Egg(seat, 7.6 + size, 9.6 + size * 0.8, 7.6 + size), 3, cleft: 0.9);

        Bust(clay, p);
        return trunk;
    }

    /// <summary>The relief of bone and muscle. It comes last, because it follows the finished skin.</summary>
    public static void Detail(Clay clay, Physique p)
    {
        // A woman shows 0.45 of a man's muscle, about what Fat 1 leaves of a trim man's: 1 / 2.2.
        var muscle = p.Definition * p.BySex(1, 0.45);
        clay.Swell(clay.Front(World, 8, 144, -3).Yaw(16).Roll(5), (6.5, 1.1, 3), 0.42 * p.Definition);
        clay.Swell(clay.Front(World, 0, 145, -3), (1.5, 1.6, 3), -0.2 * p.Definition);
        clay.Swell(clay.Front(World, 0, 113), (1.3, 9, 4), -0.13 * muscle);
        clay.Swell(clay.Front(World, 8.5, 108), (2.4, 8, 4), -0.35 * muscle);
        // Not scaled by Definition, so the navel keeps its depth on every figure.
        clay.Swell(clay.Front(World, 0, 104.5), (1, 1.2, 3), -0.22);
        clay.Swell(clay.Back(World, 0, 118), (1.9, 19, 9), -0.36 * Math.Sqrt(p.Definition));
        clay.Swell(clay.Back(World, 8, 133), (4.2, 6, 4), 0.6 * p.Definition);
    }

    // One mass serves as a woman's breast and as a man's chest muscle; a child's lies under the skin.
    private static void Bust(Clay clay, Physique p)
    {
        var ribs = clay.Front(World, p.BySex(7.6, 7.7) + 1.3 * p.Flesh, p.BySex(130.5, 127.6) - 0.9 * p.Flesh);
        var size = 1 + p.BySex(0.08, 0.2) * p.Flesh;
        // Depth less sunk is roughly how far the mass stands out: 5.6 - 1.5 = 4.1 for a trim
        // woman, 3.2 - 2.1 = 1.1 for a man. Maturity 0 sinks either by 2.6 more.
        var sunk = p.BySex(2.1, 1.5) + 2.6 * (1 - p.Maturity);
        // The sink follows the turns, so it runs along the tilted mass's own depth.
        var frame = ribs.Yaw(p.BySex(14, 16)).Pitch(p.BySex(-14, -12)).At(0, 0, -sunk).Scaled(size);
        var (width, depth) = (p.BySex(7.8, 6.1), p.BySex(3.2, 5.6));
        clay.Add(new Loft(frame, p.BySex(8, 9.5), [new Section(-1, 0, width, depth, -depth)], p.BySex(4.6, 5.2)), 2.6, cleft: 1);
    }
}
