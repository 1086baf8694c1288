/*
 * Opens every screen in English and in Japanese and checks what a user needs on all of them: whole
 * texts in the right language, and controls that have a name and can be reached by Tab. Furnish
 * first supplies the data a user would have gathered on the way there. The screen is given time to
 * settle and a picture is saved before the checks, so that a failing screen can still be looked
 * at.
 */
using System.Text.RegularExpressions;
using Avalonia;
using Avalonia.Automation.Peers;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Zelvanto.Api;
using Zelvanto.Platform;
using Zelvanto.Platform.Screens;
using Zelvanto.Sandbox;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Screens;

/// <summary>What holds for every screen. The pictures go to artifacts/screens, for a person to look at.</summary>
public partial class EveryScreenTests
{
    /// <summary>
    /// Screens are found in the app's assembly, so a new one is covered without being listed here.
    /// Sorting keeps the order of the cases stable.
    /// </summary>
    public static MatrixTheoryData<string, string> Screens =>
        new(ScreenLoader.ScreensOf(typeof(ZelvantoApp).Assembly).Select(screen => screen.Name).Order(), ["en", "ja"]);

    [AvaloniaTheory]
    [MemberData(nameof(Screens))]
    public async Task It_opens_with_whole_translated_texts_and_named_controls_that_the_keyboard_reaches(string screen, string language)
    {
        var setup = new TestSetup { Language = language == "ja" ? SystemLanguage.Japanese : SystemLanguage.English };
        await using var app = await TestApp.SignedIn(screen, setup, app => Furnish(app, screen));
        // Lets loading and opening animations finish; texts and sizes are measured only after
        // that.
        await app.Advance(1.2);
        app.SaveScreenshot(Path.Combine(AppContext.BaseDirectory, "../../../screens", language, screen + ".png"));

        Assert.Equal(screen, app.ScreenName);
        Assert.NotEmpty(app.Texts);
        Assert.Empty(app.Visible<TextBlock>().Where(IsCutOff).Select(label => label.Text));
        // Japanese characters count as untranslated text only in English, and only on screens that
        // the app does not list as unlinked.
        if (language == "en" && !app.Host.Screens.UnlinkedNames.Contains(screen))
            Assert.DoesNotContain(app.Texts, Japanese().IsMatch);

        var controls = app.Visible<Control>().Where(IsOperable).ToArray();
        // The splash screen moves on by itself, so it alone may be without controls.
        Assert.True(controls.Length > 0 || screen == ChangeSceneUtil.SCENE_NAME_SPLASH, "The screen offers no way on.");
        Assert.Empty(controls.Where(control => string.IsNullOrWhiteSpace(NameOf(control))).Select(control => $"{control} {control.Name}"));
        // Both sides are reduced to their Tab stop before comparing, so an item in a list counts
        // as reached when Tab reaches the list.
        Assert.Empty(controls.ExceptBy(TabStops(app), StopOf).Select(NameOf));
    }

    // As a user would have left things on the way to that screen.
    private static void Furnish(TestApp app, string screen)
    {
        (EstimationClass.Height, EstimationClass.Weight, EstimationClass.Age, EstimationClass.Gender) = (165, 56, 34, "female");
        AppDataManager.SetShopData(SandboxServer.ShopCode, app.Sandbox.DashboardAddress + "/icons/atelier-aoba.png", "Atelier Aoba");
        // The check screen shows the two photos just taken, so it needs a front and a side
        // picture.
        if (screen == ChangeSceneUtil.SCENE_NAME_CHECK_SCENE)
            (EstimationClass.FrontImage, EstimationClass.SideImage) = (DemoPhoto.Still(Figure.Front(165)), DemoPhoto.Still(Figure.Side(165)));
        // These screens belong to the login, so the token of the signed-in setup has to go.
        if (screen is "WebViewOauthLogin" or "WebBrowserWait")
            AppDataManager.DeleteUserToken();
    }

    /// <summary>
    /// A label is cut off if a line was shortened or is too wide, if the text is too tall, or if
    /// whole lines are missing. The last case shows only in the character count: lines holding 40
    /// of 60 characters fit their box but lack 20. One unit of slack absorbs rounding.
    /// </summary>
    private static bool IsCutOff(TextBlock label) =>
        label.TextLayout.TextLines.Any(line => line.HasCollapsed || line.Width > label.Bounds.Width + 1)
        || label.TextLayout.Height > label.Bounds.Height + 1
        || label.TextLayout.TextLines.Sum(line => line.Length) < label.Text?.Length;

    private static bool IsOperable(Control control) => control is { Focusable: true, IsTabStop: true, IsEffectivelyEnabled: true };

    private static string NameOf(Control control) => ControlAutomationPeer.CreatePeerForElement(control).GetName();

    // A list is one stop, within which the arrow keys move.
    private static Visual StopOf(Visual control) => control.GetVisualAncestors().OfType<InputElement>()
        .FirstOrDefault(group => KeyboardNavigation.GetTabNavigation(group) == KeyboardNavigationMode.Once) ?? control;

    /// <summary>
    /// Presses Tab until the focus is lost or returns to a stop already seen. With stops A, B and
    /// C, the fourth press lands on A again, Add returns false and the loop ends. Because the set
    /// stores stops and not controls, moving within one group also ends it.
    /// </summary>
    private static HashSet<Visual> TabStops(TestApp app)
    {
        var reached = new HashSet<Visual>();
        do
            app.Window.KeyPressQwerty(PhysicalKey.Tab, RawInputModifiers.None);
        while (app.Window.FocusManager.GetFocusedElement() is Visual focused && reached.Add(StopOf(focused)));
        return reached;
    }

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Japanese();
}
