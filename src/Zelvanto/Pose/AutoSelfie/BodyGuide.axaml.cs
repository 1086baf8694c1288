/*
 * Lays two pictures out as one outline and fades the whole of it between full and a tenth of its
 * opacity.
 */
using Avalonia.Media;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>The outline that the user steps into: the body above, the feet below.</summary>
public sealed partial class BodyGuide : Component
{
    private const double DimmedOpacity = 0.1;
    private const double FadeSeconds = 0.1;

    public BodyGuide() => InitializeComponent();

    public IImage? Top { get => top.Source; set => top.Source = value; }

    public IImage? Bottom { get => bottom.Source; set => bottom.Source = value; }

    public bool IsDimmed
    {
        get;
        set
        {
            // The judging sets this again on each wrong pose, so an unchanged value must not start
            // another fade.
            if (field == value)
                return;
            field = value;
            Routines.Run(() => Routines.Fade(this, value ? DimmedOpacity : 1, FadeSeconds));
        }
    }
}
