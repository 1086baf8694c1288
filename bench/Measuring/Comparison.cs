namespace Zelvanto.Bench;

/// <summary>A figure beside its baseline, and the highest ratio of the two that is aimed at.</summary>
/// <param name="Note">What exactly was measured.</param>
internal sealed record Comparison(string Name, double Figure, double Baseline, string Unit, double Goal, string Note)
{
    public double Ratio => Figure / Baseline;

    public bool IsReached => Ratio <= Goal && MeetsOtherTerms;

    /// <summary>What the goal asks besides the ratio.</summary>
    public bool MeetsOtherTerms { get; init; } = true;
}
