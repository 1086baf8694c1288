using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Shell;

/// <summary>Finding controls around a control.</summary>
public static class ComponentExtensions
{
    /// <summary>The panel's child of that type, added first when there is none.</summary>
    public static T GetOrAddComponent<T>(this Panel panel)
        where T : Control, new()
    {
        if (panel.Children.OfType<T>().FirstOrDefault() is not { } component)
            panel.Children.Add(component = new T());
        return component;
    }

    /// <summary>The visible controls of that type from the parent down, this one included.</summary>
    public static T[] GetComponentsFromSiblings<T>(this Control control)
        where T : Control =>
        [.. (control.Parent ?? control).GetSelfAndLogicalDescendants().OfType<T>().Where(one => one.IsEffectivelyVisible)];
}
