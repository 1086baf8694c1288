/*
 * Maps one column of numbers to an age: an index counts from the lowest age, so with from at 6 an
 * age of 30 is index 24, and Pick turns 24 back into 30.
 */
namespace Zelvanto.Capture;

/// <summary>Picks an age in whole years.</summary>
public sealed class AgeDrumPickerController : NumberDrum<int>
{
    private readonly DrumColumn years;
    private int valIntger;

    public AgeDrumPickerController()
        : base(from: 6, to: 100, step: 1) =>
        years = AddColumn(DetectLanguage.Choose("年齢", "Age"), DetectLanguage.Choose("才", "years"), HandleSelectItem);

    protected override int Value => valIntger;

    public void Goto(int value) => years.ScrollTo(value - from);

    private void HandleSelectItem(int index)
    {
        valIntger = years.Pick(index);
        HandleUpdate();
    }
}
