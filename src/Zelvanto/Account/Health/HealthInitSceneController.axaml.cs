/*
 * Leads from an introduction to the authorisation screen, or asks for access on the spot. Where
 * the device has no health-data store, that second way ends in a warning, shown in both the
 * instruction and the error label.
 */
using Zelvanto.Platform.Devices;

namespace Zelvanto.Account;

/// <summary>Introduces the writing of health data, and leads to its authorisation.</summary>
[Screen("HealthInitScene", IsUnlinked = true)]
public sealed partial class HealthInitSceneController : HealthScreen
{
    private const double InstructionSize = 20;
    private const double TestWaistMetres = 0.56;
    private const double TestSampleAgeMinutes = 10;

    public HealthInitSceneController()
    {
        InitializeComponent();
        instructionLabel.FontSize = InstructionSize;
    }

    public void OnClickHealthcareStart() => ChangeSceneUtil.GotoHealthAuthentication();

    public void OnClickOpenHealthcareButton()
    {
        Authorize();
        // Authorize does nothing without a store, so the text below is the only response the user
        // gets.
        if (healthStore.IsAvailable)
            return;
        instructionLabel.Classes.Add("warning");
        instructionLabel.Text = errorLabel.Text =
            DetectLanguage.Choose("ヘルスケアはiOS端末でのみ利用できます。", "The health-data store works only on iOS devices.");
    }

    /// <summary>Writes one fixed sample, to try the store out.</summary>
    public void WriteDataWaist()
    {
        var log = Host.Log;
        // Start and end are the same moment, ten minutes before the host's clock: at 12:00 the
        // sample is dated 11:50.
        var time = Host.Clock.GetUtcNow().AddMinutes(-TestSampleAgeMinutes);
        var sample = new HealthSample(HealthDataType.WaistCircumference, TestWaistMetres, "m", time, time);
        healthStore.Write(sample, error => log.Debug(error ?? "The test sample was written."));
    }
}
