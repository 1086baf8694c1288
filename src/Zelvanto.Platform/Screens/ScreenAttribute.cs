namespace Zelvanto.Platform.Screens;

/// <summary>Makes a <see cref="Screen"/> loadable by name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ScreenAttribute(string name) : Attribute
{
    public string Name => name;

    /// <summary>No menu leads to this screen: it is opened by its name alone.</summary>
    public bool IsUnlinked { get; init; }
}
