using Avalonia.Controls;

namespace Zelvanto.Capture;

/// <summary>What both guided capture screens show: live picture, outline, level, shutter, confirmations and title bar.</summary>
public sealed partial class CaptureView : UserControl
{
    public CaptureView()
    {
        InitializeComponent();
        NameThePhoto(ChangeUICreate.GuideImage.Front);
    }

    public void NameThePhoto(ChangeUICreate.GuideImage photo) => titleBar.Title = photo == ChangeUICreate.GuideImage.Front
        ? DetectLanguage.Choose("正面の撮影 (1/2)", "Front photo (1/2)")
        : DetectLanguage.Choose("側面の撮影 (2/2)", "Side photo (2/2)");
}
