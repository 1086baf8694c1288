/*
 * Turns a weight in pounds into kilograms by dividing it by 2.2046.
 */
namespace Zelvanto.MeasureUnitConvert;

/// <summary>A weight in pounds.</summary>
public sealed record Pound
{
    public float lb;

    public Pound()
    {
    }

    public Pound(float lb) => this.lb = lb;

    public float convert2kg() => lb / 2.2046f;
}
