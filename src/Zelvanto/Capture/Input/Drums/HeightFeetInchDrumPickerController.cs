/*
 * Joins two columns into one height: each keeps its last number in a field, and a turn of either
 * reports both together.
 */
using Zelvanto.MeasureUnitConvert;

namespace Zelvanto.Capture;

/// <summary>Picks a height in feet and inches. A layout gives it its step.</summary>
public sealed class HeightFeetInchDrumPickerController : NumberDrum<FeetInch>
{
    private const int InchesPerFoot = 12;

    private readonly DrumColumn feet;
    private readonly DrumColumn inches;
    private int valFeet;
    private int valInch;

    public HeightFeetInchDrumPickerController()
        : base(from: 3, to: 7, step: 0)
    {
        // Feet must be added first, because the base Init fills Columns[0] with the range.
        feet = AddColumn(DetectLanguage.Choose("フィート", "Feet"), "ft", HandleSelectInteger);
        inches = AddColumn(DetectLanguage.Choose("インチ", "Inches"), "in", HandleSelectInch);
    }

    protected override FeetInch Value => new(valFeet, valInch);

    public override void Init()
    {
        base.Init();
        inches.Fill(0, InchesPerFoot);
    }

    public void Goto(float cm) => Goto(new FeetInch(cm));

    public void Goto(FeetInch value)
    {
        // Indexes count from the lowest item: 5 ft 3 in turns feet to 5 - 3 = 2 and inches to 3.
        // Each column reports by itself, so new feet can be reported with the old inches for a
        // moment.
        feet.ScrollTo((int)value.feet - from);
        inches.ScrollTo((int)value.inch);
    }

    private void HandleSelectInteger(int index)
    {
        valFeet = feet.Pick(index);
        HandleUpdate();
    }

    private void HandleSelectInch(int index)
    {
        valInch = inches.Pick(index);
        HandleUpdate();
    }
}
