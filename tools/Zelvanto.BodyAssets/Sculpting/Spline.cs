namespace Zelvanto.BodyAssets;

/// <summary>A cubic spline with continuous curvature, level at both ends. A jump in curvature would show as a band of light.</summary>
internal sealed class Spline
{
    private const int SolverRounds = 30;
    private readonly (float At, Vector4 Value)[] knots;
    private readonly Vector4[] slopes;

    public Spline((float At, Vector4 Value)[] knots)
    {
        this.knots = knots;
        slopes = new Vector4[knots.Length];
        for (var round = 0; round < SolverRounds; round++)
        {
            for (var i = 1; i < knots.Length - 1; i++)
            {
                var (before, after) = (knots[i].At - knots[i - 1].At, knots[i + 1].At - knots[i].At);
                var fromBefore = 3 * (knots[i].Value - knots[i - 1].Value) / before - slopes[i - 1];
                var fromAfter = 3 * (knots[i + 1].Value - knots[i].Value) / after - slopes[i + 1];
                slopes[i] = (fromBefore * after + fromAfter * before) / (2 * (before + after));
            }
        }
    }

    public Vector4 At(float position)
    {
        if (position >= knots[^1].At)
            return knots[^1].Value;
        var i = 0;
        while (knots[i + 1].At < position)
            i++;
        var span = knots[i + 1].At - knots[i].At;
        var t = (position - knots[i].At) / span;
        return Vector4.Lerp(knots[i].Value, knots[i + 1].Value, t * t * (3 - 2 * t))
            + span * t * (1 - t) * (slopes[i] * (1 - t) - slopes[i + 1] * t);
    }
}
