namespace Zelvanto.MeasureUnitConvert;

/// <summary>Between metric and imperial units. Stored and shown values depend on each factor and its precision.</summary>
public static class Converter
{
    internal const float CmPerInch = 2.54f;
    internal const float CmPerFoot = 30.48f;

    private const float InchPerMm = 0.03937f;

    public static FeetInch cm2feetInch(float cm) => new(cm);

    public static float feetInch2cm(float feet, float inch) => (feet * CmPerFoot) + (inch * CmPerInch);

    public static float feetInch2cm(FeetInch feetInch) => feetInch2cm(feetInch.feet, feetInch.inch);

    public static double mm2Inch(double mm) => Math.Round(mm * InchPerMm, 1, MidpointRounding.AwayFromZero);

    public static double lb2kg(double lb) => lb * 0.45359237038;

    public static double kg2lb(double kg) => kg * 2.20462262;
}
