using Avalonia.Controls;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>A panel over the camera image, hidden at first. Its content is what hides, so its controller lives on.</summary>
public class SelfiePanel : Component
{
    private Control Canvas => (Control)Content!;

    public void ShowCanvas() => Canvas.SetShown(true);

    public void HideCanvas() => Canvas.SetShown(false);

    protected override void OnInitialized()
    {
        base.OnInitialized();
        HideCanvas();
    }
}
