using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Threading;

namespace Zelvanto.Results;

/// <summary>A drop-down whose list opens scrolled to where it was when the last choice was made.</summary>
public sealed class DropDownWithCurrentPosition : ComboBox
{
    private ScrollViewer? scrollRect;
    private Vector? currentSelectedPosition;

    public DropDownWithCurrentPosition()
    {
        SelectionChanged += (_, _) => OnValueChanged();

        // After the base class has scrolled to the selected item by itself.
        DropDownOpened += (_, _) => Dispatcher.UIThread.Post(() => SnapTo(currentSelectedPosition), DispatcherPriority.Loaded);
    }

    protected override Type StyleKeyOverride => typeof(ComboBox);

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        scrollRect = e.NameScope.Find<ScrollViewer>("Viewport");
    }

    private void SnapTo(Vector? target)
    {
        if (target is { } offset)
            scrollRect?.Offset = offset;
    }

    // A choice made while the list is closed may lie outside the old place.
    private void OnValueChanged() => currentSelectedPosition = IsDropDownOpen ? scrollRect?.Offset : null;
}
