namespace Zelvanto.MeasureUnitConvert;

/// <summary>A height in feet and inches; the inches may carry a fraction.</summary>
public sealed record FeetInch
{
    public float feet;
    public float inch;

    public FeetInch()
    {
    }

    public FeetInch(float feet, float inch) => (this.feet, this.inch) = (feet, inch);

    public FeetInch(float cm)
    {
        var inches = cm / Converter.CmPerInch;
        feet = MathF.Floor(inches / 12);
        inch = inches - (feet * 12);
    }

    public float convert2cm() => Converter.feetInch2cm(this);

    public override string ToString() => $"{feet}{inch}";
}
