using System.Reflection;
using Avalonia.Controls;

namespace Zelvanto.Platform.Screens;

/// <summary>Shows one screen at a time, by name. A load takes effect at the start of the next frame.</summary>
public sealed class ScreenLoader
{
    private readonly FrameLoop frames;
    private readonly SortedDictionary<string, Type> types = new(StringComparer.Ordinal);
    private string? requested;

    internal ScreenLoader(FrameLoop frames)
    {
        this.frames = frames;
        frames.Beginning += LoadRequested;
    }

    /// <summary>The old screen is gone; carries its name.</summary>
    public event Action<string>? Unloaded;

    /// <summary>Carries the previous name, null for the first screen, and the new one.</summary>
    public event Action<string?, string>? ActiveChanged;

    /// <summary>The new screen is created but has not had its first frame.</summary>
    public event Action<Screen>? Loaded;

    /// <summary>The canvas that a window shows.</summary>
    public Panel Stage { get; } = new() { Width = Screen.CanvasWidth, Height = Screen.CanvasHeight, ClipToBounds = true };

    public Screen? Active { get; private set; }

    public string? ActiveName { get; private set; }

    public IEnumerable<string> Names => types.Keys;

    public IEnumerable<string> UnlinkedNames => Names.Where(name => AttributeOf(types[name])!.IsUnlinked);

    public static IEnumerable<(string Name, Type Type)> ScreensOf(Assembly assembly) =>
        from type in assembly.GetTypes()
        where type.IsSubclassOf(typeof(Screen))
        let attribute = AttributeOf(type)
        where attribute is not null
        select (attribute.Name, type);

    public void Register(Assembly assembly)
    {
        foreach (var (name, type) in ScreensOf(assembly))
            types.Add(name, type);
    }

    /// <summary>Of several loads within one frame the last one wins.</summary>
    public void Load(string name)
    {
        if (!types.ContainsKey(name))
            throw new ArgumentException($"There is no screen named \"{name}\".", nameof(name));
        requested = name;
        frames.RequestFrame();
    }

    internal void Unload()
    {
        if (Active is null)
            return;
        Stage.Children.Remove(Active);
        Active = null;
        Unloaded?.Invoke(ActiveName!);
    }

    private static ScreenAttribute? AttributeOf(Type type) => type.GetCustomAttribute<ScreenAttribute>();

    private void LoadRequested()
    {
        if (requested is not { } name)
            return;
        requested = null;

        // Built first, so that a screen that cannot be built leaves the old one showing.
        var next = (Screen)Activator.CreateInstance(types[name])!;
        var previousName = ActiveName;
        Unload();
        (Active, ActiveName) = (next, name);
        Stage.Children.Add(next);
        ActiveChanged?.Invoke(previousName, name);
        Loaded?.Invoke(next);
        next.UpdateLayout();
        next.Focus();
    }
}
