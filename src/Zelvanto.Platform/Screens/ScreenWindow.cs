/*
 * Shows the screen loader's stage in a Viewbox, which scales the fixed canvas to the window. The
 * constructor picks a size and wires the events. From then on focus and minimising are passed to
 * the lifecycle, and its quit request closes the window.
 */
using Avalonia;
using Avalonia.Automation.Peers;
using Avalonia.Controls;
using Avalonia.Input;

namespace Zelvanto.Platform.Screens;

/// <summary>The portrait window: scales the canvas to its size, and reports activation as focus and minimising as pause.</summary>
public sealed class ScreenWindow : Window
{
    private const double Aspect = Screen.CanvasWidth / Screen.CanvasHeight;
    private const double PreferredHeight = 960;
    private const double SmallestHeight = 560;

    private readonly AppLifecycle lifecycle;

    public ScreenWindow(AppHost host)
    {
        lifecycle = host.Lifecycle;
        Content = new Panel { Children = { new Viewbox { Child = host.Screens.Stage }, new Border { Classes = { "veil" } } } };

        // WorkingArea is in physical pixels, so Scaling turns it into layout units: 1600 pixels at
        // scale 2 give 800, nine tenths of that is 720, and the width becomes 405.
        var room = Screens.Primary is { } display ? display.WorkingArea.Height / display.Scaling * 0.9 : PreferredHeight;
        Height = Math.Round(Math.Clamp(room, SmallestHeight, PreferredHeight));
        Width = Math.Round(Height * Aspect);
        MinHeight = SmallestHeight;
        MinWidth = SmallestHeight * Aspect;
        WindowStartupLocation = WindowStartupLocation.CenterScreen;

        Activated += (_, _) => lifecycle.SetFocus(true);
        Deactivated += (_, _) => lifecycle.SetFocus(false);
        lifecycle.QuitRequested += Close;
        // Tab moves the focus on key down, so at key up the event's source is the control it
        // reached.
        AddHandler(KeyUpEvent, (_, e) => LogTabStop(e, host.Log), handledEventsToo: true);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == WindowStateProperty)
            lifecycle.SetPaused(WindowState == WindowState.Minimized);
    }

    /// <summary>Names each stop of the Tab key as a screen reader would.</summary>
    private static void LogTabStop(KeyEventArgs released, Log log)
    {
        if (released is { Key: Key.Tab, Source: Control focused })
            log.Debug($"Focus: {ControlAutomationPeer.CreatePeerForElement(focused).GetName()}");
    }
}
