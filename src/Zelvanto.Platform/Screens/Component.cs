using Avalonia;
using Avalonia.Controls;
using Avalonia.LogicalTree;
using Avalonia.VisualTree;

namespace Zelvanto.Platform.Screens;

/// <summary>A control with a life: created, first frame, every frame, focus, pause, destroyed.</summary>
public class Component : UserControl
{
    private AppHost? host;
    private Routines? routines;
    private bool hasStarted;
    private bool wantsFrames = true;

    static Component()
    {
        // A resting loop must look again when something that hid a component lets go.
        IsVisibleProperty.Changed.AddClassHandler<Control>((control, _) => WakeAbove(control));
        IsEnabledProperty.Changed.AddClassHandler<Component>((component, _) => WakeAbove(component));
    }

    /// <summary>Routines that end when this component is destroyed.</summary>
    public Routines Routines => routines ??= Host.Routines.Branch();

    /// <summary>The routines of the component that holds <paramref name="element"/>, or the app's while none does.</summary>
    public static Routines RoutinesAround(ILogical element) =>
        element.FindLogicalAncestorOfType<Component>()?.Routines ?? AppHost.Current.Routines;

    internal bool NeedsFrame => (!hasStarted || wantsFrames) && IsActive;

    protected AppHost Host => host ?? AppHost.Current;

    /// <summary>Clear this while <see cref="OnFrame"/> has nothing to do, so that the app can rest.</summary>
    protected bool WantsFrames
    {
        get => wantsFrames;
        set
        {
            wantsFrames = value;
            if (value)
                host?.Frames.RequestFrame();
        }
    }

    // Its own IsEnabled, not the inherited one: a component on a hidden overlay panel goes on living.
    private bool IsActive => host is not null && IsEnabled && IsEffectivelyVisible && this.IsAttachedToVisualTree();

    /// <summary>Joined a screen, visible or not. Parents come before their children.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>The first frame on which the component is visible and enabled; it has been laid out.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    /// <summary>Each frame while visible and enabled. Without an override a component asks for no frames.</summary>
    protected virtual void OnFrame() => wantsFrames = false;

    protected virtual void OnFocus(bool hasFocus)
    {
    }

    protected virtual void OnPause(bool isPaused)
    {
    }

    /// <summary>Left the screen, or went with it. Its routines have ended.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected sealed override void OnAttachedToLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnAttachedToLogicalTree(e);
        host = AppHost.Current;
        if (routines is { HasEnded: true })
            routines = null;
        host.Lifecycle.FocusChanged += OnFocus;
        host.Lifecycle.PauseChanged += OnPause;
        host.Frames.Add(this);
        host.Frames.Guard(OnCreated);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        host?.Frames.RequestFrame();
    }

    protected sealed override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        if (host is null)
            return;
        host.Lifecycle.FocusChanged -= OnFocus;
        host.Lifecycle.PauseChanged -= OnPause;
        host.Frames.Remove(this);
        Routines.End();
        host.Frames.Guard(OnDestroyed);
        host = null;
        hasStarted = false;
    }

    internal void RunFirstFrame()
    {
        if (hasStarted || !IsActive)
            return;
        hasStarted = true;
        if (!IsArrangeValid)
            UpdateLayout();
        OnFirstFrame();
    }

    internal void RunFrame()
    {
        if (hasStarted && wantsFrames && IsActive)
            OnFrame();
    }

    private static void WakeAbove(Control control) => control.FindLogicalAncestorOfType<Component>(true)?.host?.Frames.RequestFrame();
}
