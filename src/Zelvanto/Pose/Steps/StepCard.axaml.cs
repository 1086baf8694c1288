using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Pose;

/// <summary>A card over the dimmed camera image: a picture, a title, a message and what follows them.</summary>
public sealed partial class StepCard : Panel
{
    public StepCard() => InitializeComponent();

    public IImage? Picture { get => picture.Source; set => (picture.Source, picture.IsVisible) = (value, value is not null); }

    public string? Title { get => title.Text; set => title.Text = value; }

    public string? Message { get => message.Text; set => message.Text = value; }

    public Controls Footer => column.Children;
}
