/*
 * Moves the keyboard focus between cells by index, and scrolls first, since a cell out of sight
 * has no view to focus.
 */
using Avalonia.Input;
using Avalonia.VisualTree;

namespace Zelvanto.Platform.Widgets;

// Keys. A list of several cells is one stop of the Tab key, and the arrows move between them.
public sealed partial class RecyclingList
{
    private bool HasCellsToMoveBetween => Count > 1;

    private void OnKey(object? sender, KeyEventArgs e)
    {
        if (!HasCellsToMoveBetween || shown.Count == 0)
            return;

        // Null while no cell has the focus; the arithmetic below then stays null too, and Up and
        // Down fall back to the top cell.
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
        // Scrolls no further than needed: for a cell from 300 to 400 in a viewport of 250,
        // position 0 becomes 150. The new offset makes Refresh show the cell, which the lookup in
        // shown relies on.
        ScrollPosition = Math.Min(edges[index], Math.Max(ScrollPosition, edges[index + 1] - view.Viewport.Height));
        UpdateLayout();
        shown[index].GetVisualDescendants().OfType<InputElement>().FirstOrDefault(control => control.Focusable)
            ?.Focus(NavigationMethod.Directional);
    }
}
