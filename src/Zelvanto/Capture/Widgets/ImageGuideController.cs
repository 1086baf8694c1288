using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.VisualTree;
using Zelvanto.Api;
using Zelvanto.Platform.Devices;

namespace Zelvanto.Capture;

/// <summary>The outline that a person of the entered height should fill.</summary>
public sealed class ImageGuideController : Component
{
    private const double TallestOverReference = 1.16;

    public ImageGuideController()
    {
        Content = guideImage;
        HorizontalAlignment = HorizontalAlignment.Center;
        VerticalAlignment = VerticalAlignment.Center;
        IsHitTestVisible = false;
    }

    public Image guideImage { get; } = new();

    [ResolveByName]
    public Control? cameraImage { get; set; }

    public IImage? Outline
    {
        get => guideImage.Source;
        set => guideImage.Source = value;
    }

    /// <summary><paramref name="height"/> is the person's, in centimetres.</summary>
    public void ChangeGuideImageSize(double height) => SizeAgainst(cameraImage, height);

    public void ChangeImageSizeForParent() => SizeAgainst(this.GetVisualParent(), EstimationClass.Height);

    protected override void OnFirstFrame() => ChangeImageSizeForParent();

    private void SizeAgainst(Visual? reference, double height)
    {
        if (reference is null)
        {
            Host.Log.Debug("not get <RecgtTransform>");
            return;
        }

        // A taller person than the tallest stands further back: the outline already nearly fills the picture.
        var tallest = (float)(TallestOverReference * Math.Max(reference.Bounds.Height, reference.Bounds.Width));
        Width = Height = FullLengthShot.HeightShare(height > 0 ? height : EstimationClass.UsualHeightCm) * tallest;
    }
}
