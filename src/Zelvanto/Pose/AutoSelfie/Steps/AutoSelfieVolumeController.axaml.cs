namespace Zelvanto.Pose.AutoSelfie;

/// <summary>The first step: says that a voice will guide, and waits for the button.</summary>
public sealed partial class AutoSelfieVolumeController : SelfiePanel
{
    public AutoSelfieVolumeController()
    {
        InitializeComponent();
        DataContext = this;
    }

    public event Action? OnComplete;

    public void StartFrontTutorial1()
    {
        Voice.Stop();
        Routines.After(0, () => Voice.Guide("採寸中は音声でご案内します", "Voice guidance will be activated during measurement"));
    }

    public void OnClickCompleteCheckButton() => OnComplete?.Invoke();
}
