using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Pose.AutoSelfie;

/// <summary>A picture and one line that leave the posing user in view.</summary>
public sealed partial class PoseHint : Panel
{
    public PoseHint() => InitializeComponent();

    public IImage? Picture { get => picture.Source; set => picture.Source = value; }

    public string? Text { get => caption.Text; set => caption.Text = value; }
}
