using Zelvanto.MeasureUnitConvert;

namespace Zelvanto.Capture;

/// <summary>A drum of whole units and their tenths.</summary>
public abstract class TenthsDrum<T> : NumberDrum<T>
{
    protected const int Tenths = 10;

    private readonly DrumColumn integers;
    private readonly DrumColumn fractions;

    protected TenthsDrum(int from, int to, string unit)
        : base(from, to, step: 1)
    {
        integers = AddColumn(unit, ".", HandleSelectInteger);
        fractions = AddColumn(DetectLanguage.Choose("小数第1位", "Tenths"), unit, HandleSelectFractional);
    }

    protected int valIntger { get; private set; }

    protected int valFractional { get; private set; }

    public override void Init()
    {
        base.Init();
        fractions.Fill(0, Tenths);
    }

    public virtual void Goto(float value)
    {
        var whole = (int)MathF.Floor(value);
        var tenth = (int)MathF.Round((value - whole) * Tenths);

        // A fraction that rounds up to ten tenths is the next whole number.
        integers.ScrollTo(whole + (tenth / Tenths) - from);
        fractions.ScrollTo(tenth % Tenths);
    }

    private void HandleSelectInteger(int index)
    {
        valIntger = integers.Pick(index);
        HandleUpdate();
    }

    private void HandleSelectFractional(int index)
    {
        valFractional = fractions.Pick(index);
        HandleUpdate();
    }
}

/// <summary>A drum of tenths that reports a plain number.</summary>
public abstract class MetricDrum(int from, int to, string unit) : TenthsDrum<double>(from, to, unit)
{
    protected override double Value => ((double)valFractional / Tenths) + valIntger;
}

/// <summary>Picks a height in centimetres.</summary>
public sealed class HeightCmDrumPickerController() : MetricDrum(from: 100, to: 200, "cm");

/// <summary>Picks a weight in kilograms.</summary>
public sealed class WeightDrumPickerController() : MetricDrum(from: 20, to: 200, "kg");

/// <summary>Picks a weight in pounds.</summary>
public sealed class WeightLbDrumPickerController() : TenthsDrum<Pound>(from: 44, to: 440, "lbs")
{
    protected override Pound Value => new(((float)valFractional / Tenths) + valIntger);

    public override void Goto(float value) => base.Goto((float)Math.Round(value, 2, MidpointRounding.AwayFromZero));

    public void Goto(Pound value) => Goto(value.lb);
}
