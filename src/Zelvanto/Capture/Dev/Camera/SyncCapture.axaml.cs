namespace Zelvanto.Capture;

/// <summary>Copies every frame on the spot, and writes one a second to the working folder.</summary>
[Screen("SyncCapture", IsUnlinked = true)]
public sealed partial class SyncCapture : DevScreen
{
    public SyncCapture()
    {
        InitializeComponent();
        view.Rendered += image => view.KeepIfDue(image.Clone(), Environment.CurrentDirectory);
    }
}
