namespace Zelvanto.Capture;

/// <summary>Lists the sound outputs and sets the app's volume, or says that nothing will be heard.</summary>
public sealed partial class TutorialSoundController : Component
{
    public TutorialSoundController() => InitializeComponent();

    protected override void OnFirstFrame() => Routines.Run(async () =>
    {
        // The first look at the outputs opens one, which can take a while.
        var sound = Host.Sound;
        var devices = await Routines.InBackground(() => sound.OutputDevices);
        (controls.IsVisible, errorLabel.IsVisible) = (devices.Count > 0, devices.Count == 0);
        if (devices.Count == 0)
        {
            Host.Log.Debug("Native System Volume is not supported on this platform.");
            return;
        }

        outputs.Text = DetectLanguage.Choose("出力：", "Output: ") + string.Join(", ", devices);
        volume.Value = sound.Volume * volume.Maximum;
        volume.ValueChanged += (_, _) => SetVolume();
        SetVolume();
    });

    private void SetVolume()
    {
        Host.Sound.Volume = (float)(volume.Value / volume.Maximum);
        volumeLabel.Text = DetectLanguage.Choose("音量", "Volume") + $" {volume.Value:f0}%";
    }
}
