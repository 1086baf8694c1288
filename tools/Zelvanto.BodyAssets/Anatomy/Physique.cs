namespace Zelvanto.BodyAssets;

/// <summary>What sets one sculpted figure apart from another.</summary>
/// <param name="Femininity">0 for a man, 1 for a woman.</param>
/// <param name="Fat">0 for a trim figure, -1 for a gaunt one; each unit above adds some 30 kg.</param>
/// <param name="Maturity">0 for a child, 1 for an adult.</param>
/// <param name="FingerSpread">0 for a relaxed hand, 1 for one with the fingers wide apart.</param>
internal sealed record Physique(double Femininity, double Fat, double Maturity = 1, double FingerSpread = 0)
{
    /// <summary>The flesh to add. There is less to lose than to gain.</summary>
    public double Flesh => Fat < 0 ? Fat * 0.62 : Fat;

    /// <summary>How clearly bone and muscle show through the skin.</summary>
    public double Definition => double.Lerp(0.5, 1, Maturity) / (1 + 1.2 * Math.Max(Fat, 0));

    public double BySex(double man, double woman) => double.Lerp(man, woman, Femininity);

    /// <summary>A section from a trim man's and woman's x, half width, front and back, and what a unit of fat adds to each.</summary>
    public Section Cut(double y, double[] man, double[] woman, double[] gain)
    {
        double Value(int i) => BySex(man[i], woman[i]) + gain[i] * Flesh;
        return new Section(y, Value(0), Value(1), Value(2), Value(3));
    }

    public Physique Towards(Physique other, double share) => new(
        double.Lerp(Femininity, other.Femininity, share),
        double.Lerp(Fat, other.Fat, share),
        double.Lerp(Maturity, other.Maturity, share),
        double.Lerp(FingerSpread, other.FingerSpread, share));
}
