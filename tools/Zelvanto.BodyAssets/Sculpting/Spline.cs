/*
 * Interpolates Vector4 values through knots that must ascend in At. The constructor solves for the
 * slope at each knot in repeated sweeps, and At evaluates the cubic between the two knots around a
 * position. Loft clamps its level to the range of the knots before asking, so a lone knot, whose
 * slope stays zero, is never asked for a neighbour.
 */
namespace Zelvanto.BodyAssets;

/// <summary>A natural cubic spline: its curvature has no jump, which would show as a band of light.</summary>
internal sealed class Spline
{
    private const int SolverRounds = 30;
    private readonly (float At, Vector4 Value)[] knots;
    private readonly Vector4[] slopes;

    public Spline((float At, Vector4 Value)[] knots)
    {
        this.knots = knots;
        slopes = new Vector4[knots.Length];
        for (var round = 0; round < SolverRounds && knots.Length > 1; round++)
        {
            for (var i = 0; i < knots.Length; i++)
            {
                var (sum, weights) = (Vector4.Zero, 0f);
                foreach (var other in ((int[])[i - 1, i + 1]).Where(other => other >= 0 && other < knots.Length))
                {
                    var span = knots[other].At - knots[i].At;
                    // The slope balances the curvature on both sides; an end knot has one
                    // neighbour, which makes its curvature zero. Sweeps reuse slopes already
                    // updated, and each at least halves the largest error.
                    sum += (3 * (knots[other].Value - knots[i].Value) / span - slopes[other]) / Math.Abs(span);
                    weights += 2 / Math.Abs(span);
                }
                slopes[i] = sum / weights;
            }
        }
    }

    public (Vector4 Value, Vector4 Slope) At(float position)
    {
        if (position >= knots[^1].At)
            return (knots[^1].Value, slopes[^1]);
        var i = 0;
        while (knots[i + 1].At < position)
            i++;

        var offset = position - knots[i].At;
        var span = knots[i + 1].At - knots[i].At;
        var chord = (knots[i + 1].Value - knots[i].Value) / span;
        var square = 3 * chord - 2 * slopes[i] - slopes[i + 1];
        // At t = 1 the slope, square and cube terms add up to the chord, so the piece ends on the
        // next knot.
        var cube = slopes[i] + slopes[i + 1] - 2 * chord;
        var t = offset / span;
        return (knots[i].Value + offset * (slopes[i] + t * (square + t * cube)), slopes[i] + t * (2 * square + 3 * t * cube));
    }
}
