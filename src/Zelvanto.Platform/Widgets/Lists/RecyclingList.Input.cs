using Avalonia.Input;
using Avalonia.VisualTree;
using Zelvanto.Platform.Screens;

namespace Zelvanto.Platform.Widgets;

// Wheel and keys. A list of several cells is one stop of the Tab key, and the arrows move between them.
public sealed partial class RecyclingList
{
    private const double WheelStep = 220;
    private const double WheelSeconds = 0.25;

    private Routines? wheeling;
    private double wheelTarget;

    private bool HasCellsToMoveBetween => Count > 1;

    private void OnWheel(object? sender, PointerWheelEventArgs e)
    {
        var from = wheeling is { HasEnded: false } ? wheelTarget : ScrollPosition;
        wheelTarget = Math.Clamp(from - (e.Delta.Y * WheelStep), 0, view.ScrollBarMaximum.Y);
        e.Handled = true;

        wheeling?.End();
        var glide = wheeling = Routines.Branch();
        glide.Run(async () =>
        {
            await glide.Tween(ScrollPosition, wheelTarget, WheelSeconds, position => ScrollPosition = position);
            glide.End();
        });
    }

    private void OnKey(object? sender, KeyEventArgs e)
    {
        if (!HasCellsToMoveBetween || shown.Count == 0)
            return;

        var focused = shown.Values.FirstOrDefault(cell => cell.IsKeyboardFocusWithin)?.dataIndex;
        var (top, page) = (shown.Keys.First(), Math.Max(1, shown.Count - 1));
        int? target = e.Key switch
        {
            Key.Up => focused - 1 ?? top,
            Key.Down => focused + 1 ?? top,
            Key.PageUp => (focused ?? top) - page,
            Key.PageDown => (focused ?? top) + page,
            Key.Home => 0,
            Key.End => Count - 1,
            _ => null,
        };
        if (target is null)
            return;
        FocusCell(Math.Clamp(target.Value, 0, Count - 1));
        e.Handled = true;
    }

    private void FocusCell(int index)
    {
        wheeling?.End();
        ScrollPosition = Math.Min(edges[index], Math.Max(ScrollPosition, edges[index + 1] - view.Viewport.Height));
        UpdateLayout();
        shown[index].GetVisualDescendants().OfType<InputElement>().FirstOrDefault(control => control.Focusable)
            ?.Focus(NavigationMethod.Directional);
    }
}
