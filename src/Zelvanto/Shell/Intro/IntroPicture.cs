using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Avalonia.Media;

namespace Zelvanto.Shell;

/// <summary>The illustration of an intro page on its round backing; it slides, the drawing turns, the backing grows.</summary>
public sealed class IntroPicture : Panel
{
    private const double CanvasMiddle = Screen.CanvasWidth / 2;

    private readonly TranslateTransform slide = new();
    private readonly RotateTransform turn = new();
    private readonly ScaleTransform growth = new();
    private readonly Image image;

    public IntroPicture()
    {
        RenderTransform = slide;
        Children.Add(new Ellipse { RenderTransform = growth });
        Children.Add(image = new Image { RenderTransform = turn });
    }

    public IImage? Source { get => image.Source; set => image.Source = value; }

    /// <summary>Where its middle lies on the canvas.</summary>
    public double X { get => slide.X + CanvasMiddle; set => slide.X = value - CanvasMiddle; }

    /// <summary>In degrees, counter-clockwise.</summary>
    public double Angle { get => -turn.Angle; set => turn.Angle = -value; }

    public double PanelScale { get => growth.ScaleX; set => growth.ScaleX = growth.ScaleY = value; }
}
