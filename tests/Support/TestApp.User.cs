using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;
using Zelvanto.Platform.Screens;
using Zelvanto.Platform.Widgets;

namespace Zelvanto.Tests.Support;

// What a user can see and do.
public sealed partial class TestApp
{
    public string? ScreenName => Host.Screens.ActiveName;

    /// <summary>The texts that are visible, also those that need scrolling to.</summary>
    public IEnumerable<string> Texts => Visible<TextBlock>().Select(label => label.Text ?? "").Where(text => text.Length > 0);

    public T Screen<T>()
        where T : Screen => Assert.IsType<T>(Host.Screens.Active);

    public IEnumerable<T> Visible<T>()
        where T : Visual => Window.GetVisualDescendants().OfType<T>().Where(IsSeen);

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The visible button with this label, accessible name or x:Name; an enabled one before a disabled one.</summary>
    public Button Button(string label) =>
        Visible<Button>().Where(button => NamesOf(button).Contains(label)).OrderBy(button => !button.IsEffectivelyEnabled).FirstOrDefault()
        ?? throw new InvalidOperationException($"No button \"{label}\" on {ScreenName}: {string.Join(" | ", Texts)}");

    public Task Click(string label) => Click(Button(label));

    /// <summary>With the mouse, so a control that is covered or disabled does nothing. One frame follows.</summary>
    public async Task Click(Control control)
    {
        control.BringIntoView();
        Window.UpdateLayout();
        var middle = PointOn(control, 0.5, 0.5);
        Window.MouseDown(middle, MouseButton.Left);
        Window.MouseUp(middle, MouseButton.Left);
        await Step();
    }

    /// <summary>Drags from the control's middle by so many canvas units, and holds still before letting go.</summary>
    public async Task Drag(Control control, double right, double down)
    {
        const int Moves = 8;
        var (start, scale) = (PointOn(control, 0.5, 0.5), Window.ClientSize.Height / Host.Screens.Stage.Height);
        var way = new Vector(right, down) * scale;
        Window.MouseDown(start, MouseButton.Left);
        for (var move = 1; move <= Moves; move++)
        {
            Window.MouseMove(start + (way * move / Moves), RawInputModifiers.LeftMouseButton);
            await Step();
        }
        await Advance(0.2);
        Window.MouseUp(start + way, MouseButton.Left);
        await Step();
    }

    public async Task Press(PhysicalKey key)
    {
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        Window.KeyReleaseQwerty(key, RawInputModifiers.None);
        await Step();
    }

    /// <summary>Waits for an alert, presses its main or its negative button, and returns it.</summary>
    public async Task<Alert> AnswerAlert(bool accept = true)
    {
        await Until(() => Alerts.Current is not null);
        var alert = Alerts.Answer(accept);
        await Step();
        return alert;
    }

    /// <summary>A place in the window, given as fractions of the control's size.</summary>
    public Point PointOn(Control control, double x, double y) =>
        control.TranslatePoint(new Point(control.Bounds.Width * x, control.Bounds.Height * y), Window)!.Value;

    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var frame = Window.CaptureRenderedFrame()!;
        frame.Save(path, PngBitmapEncoderOptions.Default);
    }

    private static bool IsSeen(Visual visual) => visual.IsEffectivelyVisible && visual.GetSelfAndVisualAncestors().All(one => one.Opacity > 0);

    private static IEnumerable<string?> NamesOf(Button button) =>
        [button.Name, AutomationProperties.GetName(button), .. button.GetVisualDescendants().OfType<TextBlock>().Select(label => label.Text)];
}
