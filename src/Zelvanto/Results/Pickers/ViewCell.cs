/*
 * Draws one item as a button and places it from the position that the list gives it. UpdateContent
 * fills the chip and marks it by comparing its index with the shared Context, which is why the
 * list must refresh after the selected index changes. UpdatePosition moves and scales the chip
 * through one matrix. A click goes back through the Context, so the chip does not change the
 * selection itself.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;

namespace Zelvanto.Results;

/// <summary>A chip of an <see cref="InputSliderView"/>: icon and text, a little smaller away from the middle.</summary>
public sealed class ViewCell : SnappingCell<ItemData>
{
    /// <summary>How far a chip travels from position 0 to 1.</summary>
    internal const double Way = 1350;

    private const double WidthWithoutText = 148;
    private const double ShrinkAtTheEnds = 0.1;

    private readonly InputSliderView.Context context;
    private readonly Image icon = new();
    private readonly TextBlock message = new();
    private readonly Button thisButton;
    private readonly MatrixTransform placement = new();

    public ViewCell(InputSliderView.Context context)
    {
        this.context = context;

        // The list takes the focus and the arrow keys for its chips.
        Content = thisButton = new Button
        {
            Classes = { "chip" },
            Focusable = false,
            Content = new StackPanel { Children = { icon, message } },
        };
        thisButton.Click += (_, _) => context.OnCellClicked?.Invoke(Index);
        // The width follows the laid-out text, cut to a whole number: a text 100.7 wide gives 100
        // + 148 = 248.
        message.SizeChanged += (_, _) => thisButton.Width = (int)message.Bounds.Width + WidthWithoutText;
        (HorizontalAlignment, VerticalAlignment) = (HorizontalAlignment.Center, VerticalAlignment.Center);
        RenderTransform = placement;
    }

    public void Setup(ItemData itemData)
    {
        (icon.Source, icon.IsVisible, message.Text) = (itemData.Icon, itemData.Icon is not null, itemData.Message);
        AutomationProperties.SetName(thisButton, itemData.Message);
    }

    public override void UpdateContent(ItemData itemData)
    {
        Setup(itemData);
        if (Index == context.SelectedIndex)
            Select();
        else
            Deselect();
    }

    public void Select() => Mark(isSelected: true);

    public void Deselect() => Mark(isSelected: false);

    public override void UpdatePosition(double position)
    {
        var fromMiddle = position - 0.5;
        var scale = 1 - (ShrinkAtTheEnds * 2 * Math.Abs(fromMiddle));
        // Position 0 gives scale 1 - 0.1 * 2 * 0.5 = 0.9 and a shift of -675; position 0.5 gives 1
        // and 0. The scale comes first in the product, so it does not shrink the shift.
        placement.Matrix = Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(fromMiddle * Way, 0);
    }

    private void Mark(bool isSelected)
    {
        thisButton.Classes.Set("chosen", isSelected);
        // The chosen chip is drawn over neighbours that it overlaps.
        ZIndex = isSelected ? 1 : 0;
    }
}
