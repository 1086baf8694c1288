/*
 * Hooks a debug-log line to each of five drums, then turns four of them by code, so that the
 * reports of both programmed and manual turns can be read in the log.
 */
using Zelvanto.MeasureUnitConvert;

namespace Zelvanto.Capture;

/// <summary>The five drums side by side, each logging what it reports.</summary>
[Screen("DrumCheck", IsUnlinked = true)]
public sealed partial class DebugController : DevScreen
{
    public DebugController() => InitializeComponent();

    protected override void OnFirstFrame()
    {
        ageDrumPicker.onUpdateValue += age => Host.Log.Debug($"age: {age}");
        weightDrumPicker.onUpdateValue += kg => Host.Log.Debug($"weight: {kg}");
        weightLbDrumPicker.onUpdateValue += weight => Host.Log.Debug($"weight lb: {weight.convert2kg()}");
        heightCmDrumPicker.onUpdateValue += cm => Host.Log.Debug($"height cm: {cm}");
        heightFeetInchDrumPicker.onUpdateValue += height => Host.Log.Debug($"height feet inch: {height.convert2cm()}");

        ageDrumPicker.Goto(30);
        weightDrumPicker.Goto(55.6f);
        weightLbDrumPicker.Goto((float)Converter.kg2lb(60));
        // Ends at 160.0: the first call puts the tenths column on 1, and the second brings it back
        // to 0.
        heightCmDrumPicker.Goto(160.1f);
        heightCmDrumPicker.Goto(160);
    }
}
