/*
 * Shows one label for each of three camera states, driven by the preview's StateChanged event; any
 * other state hides all three.
 */
using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>Lies over a camera preview and says why it has no picture.</summary>
public sealed partial class CameraNotice : UserControl
{
    public CameraNotice() => InitializeComponent();

    [ResolveByName]
    public CameraPreview? Camera
    {
        get;
        set
        {
            // The old preview is unhooked first, or it would go on switching these labels.
            field?.StateChanged -= Show;
            field = value;
            field?.StateChanged += Show;
        }
    }

    private void Show(CameraState state)
    {
        starting.IsVisible = state == CameraState.Starting;
        missing.IsVisible = state == CameraState.NoCamera;
        failed.IsVisible = state == CameraState.Failed;
    }
}
