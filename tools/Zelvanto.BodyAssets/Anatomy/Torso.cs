/*
 * Lays down the trunk, the shoulder slope, the seat and a filler beneath it, then works relief
 * into their surface. Build adds the solid masses and returns the trunk's loft. Detail must follow
 * on the same clay, because its Front and Back calls look for places on the skin that those masses
 * form. It raises the chest through Bust before the finer swells.
 */
namespace Zelvanto.BodyAssets;

/// <summary>The body from the shoulders to the seat.</summary>
internal static class Torso
{
    private static readonly Frame World = Frame.World;

    public static Loft Build(Clay clay, Physique p)
    {
        // The belly is the first to gain, but a trim one has little to lose.
        var belly = p.BySex(1, 0.82) * (p.Fat < 0 ? 0.6 : 1);
        // Belly scales only gains, which Flesh multiplies, so its switch at Fat 0 causes no jump.
        // At y 104 a man's front goes from 10.2 to 17.1 at Fat 1, but only to 7.6 at Fat -1.
        Section[] sections =
        [
            p.Cut(139, [0, 16.0, 7.6, -11.2], [0, 13.3, 6.0, -9.4], [0, 1.8, 1.9, -1.7]),
            p.Cut(131, [0, 16.5, 10.2, -11.6], [0, 13.4, 8.2, -9.7], [0, 2.5, 3.1, -2.1]),
            p.Cut(122, [0, 15.4, 10.9, -10.3], [0, 12.9, 9.2, -8.6], [0, 3.3 * belly, 4.4 * belly, -2.2]),
            p.Cut(112, [0, 13.5, 10.5, -8.1], [0, 11.3, 8.8, -6.5], [0, 4.3 * belly, 6.3 * belly, -2.4]),
            p.Cut(104, [0, 14.0, 10.2, -7.9], [0, 12.9, 8.8, -6.9], [0, 4.4 * belly, 6.9 * belly, -2.6]),
            p.Cut(96, [0, 14.6, 9.4, -8.8], [0, 14.7, 8.4, -8.4], [0, 3.6, 5.5 * belly, -2.5]),
        ];
        // Max holds the divisor at 1 or more, so a gaunt body is no squarer than a trim one and
        // Fat -1 does not divide by zero.
        var squareness = (float)(p.BySex(0.3, 0.2) / (1 + Math.Max(p.Fat, 0)));
        var trunk = clay.Add(new Loft(World, 9, sections, 15) { Squareness = squareness }, 1);

        // The roll lays the loft's downward axis out towards the shoulder: a trim man's span of
        // 16.5 at 66 degrees ends about 15 out and 6.7 down.
        var slope = World.At(0, p.BySex(148.6, 147.6) + 0.4 * p.Flesh, -4.2).Yaw(-4).Roll(p.BySex(66, 67));
        var thickness = p.BySex(3.5, 2.9) + 0.6 * p.Flesh;
        var span = p.BySex(16.5, 14.6) + 1.7 * p.Flesh;
        clay.Add(new Loft(slope, 3, [Section.Round(0, 0, thickness), Section.Round(-span, 0, thickness * 0.9)], 3), 5, cleft: 3);

        var seat = World.At(p.BySex(6.6, 7.2) + 1.4 * p.Flesh, p.BySex(90, 89.5), p.BySex(-4, -4.2) - 1.0 * p.Flesh);
        var size = p.BySex(0.3, 0.4) + p.BySex(1.3, 1.7) * p.Flesh;
        var widest = new Section(-1, 0, 7.6 + size, 7.4 + size, -7.4 - size);
        clay.Add(new Loft(seat, 11.5 + size, [widest], 8.6 + size * 0.6), 7, cleft: 2.4);

        // Closes the hollow that the seat and the thighs would leave between them.
        clay.Add(Loft.Egg(World.At(0, 89, -3.4 - 0.8 * p.Flesh), 6, 7.8, 7.2 + 1.8 * p.Flesh), 4);
        return trunk;
    }

    /// <summary>The relief of bone and muscle. It comes last, because it follows the finished skin.</summary>
    public static void Detail(Clay clay, Physique p)
    {
        Bust(clay, p);
        var muscle = p.Definition * p.BySex(1, 0.45);
        clay.Swell(clay.Front(World, 8, 144, -3).Yaw(16).Roll(5), (6, 1.5, 3), 0.62 * p.Definition);
        clay.Swell(clay.Front(World, p.BySex(14, 12.2) + 2 * p.Flesh, 137, -2), (3, 4.5, 4), p.BySex(0.6, 0.35));
        clay.Swell(clay.Front(World, 0, 145, -3), (1.8, 1.8, 3), -0.2 * p.Definition);
        clay.Swell(clay.Front(World, 0, 130), (3.0, 8, 4), -0.32 * p.Definition * p.BySex(1, 0));
        clay.Swell(clay.Front(World, 0, 114), (1.7, 9, 4), -0.15 * muscle);
        clay.Swell(clay.Front(World, 8.5, 108), (2.8, 9, 4), -0.5 * muscle);
        clay.Swell(clay.Front(World, 0, 104.5), (1.5, 1.7, 3), -0.22);
        // The square root makes the spine's furrow fade more slowly than muscle: at Fat 1 an
        // adult's Definition is 0.45, but its root is 0.67.
        clay.Swell(clay.Back(World, 0, 118), (2.4, 19, 9), -0.4 * Math.Sqrt(p.Definition));
        clay.Swell(clay.Back(World, 8, 133), (4.6, 6.5, 4), 0.7 * p.Definition);
    }

    // The same mound serves as a woman's breast and as a man's chest muscle.
    private static void Bust(Clay clay, Physique p)
    {
        var ribs = clay.Front(World, p.BySex(8, 7.8) + 1.4 * p.Flesh, p.BySex(129.5, 127.6) - 0.8 * p.Flesh).Yaw(p.BySex(14, 17));
        var frame = ribs.Roll(p.BySex(10, 4)).Scaled(1 + p.BySex(0.1, 0.17) * p.Flesh);
        // Maturity 0 leaves 15 percent of the height, so a trim female figure goes from 0.59 as a
        // child to 3.9 as an adult.
        var height = (p.BySex(1.25, 3.9) + p.BySex(0.2, 0.5) * p.Flesh) * double.Lerp(0.15, 1, p.Maturity);
        clay.Raise(new Mound(frame, height, HalfWidth: p.BySex(11.8, 8.6), Above: p.BySex(14.5, 11.2), Below: p.BySex(6.8, 8.4)));
    }
}
