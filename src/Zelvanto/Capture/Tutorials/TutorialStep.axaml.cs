/*
 * Passes picture, title and text straight through to the named controls, which hold the values, so
 * InitializeComponent has to run before a property is used.
 */
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>One illustrated piece of advice.</summary>
public sealed partial class TutorialStep : UserControl
{
    public TutorialStep() => InitializeComponent();

    public IImage? Picture { get => picture.Source; set => picture.Source = value; }

    public string? Title { get => title.Text; set => title.Text = value; }

    public string? Text { get => text.Text; set => text.Text = value; }
}
