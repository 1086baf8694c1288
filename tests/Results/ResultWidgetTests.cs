/*
 * Checks the controls of the result screens: region picker, part drop-down, period selector, graph
 * card, category buttons, tab bar and error panel. Several tests run on the screen
 * ResultWidgetsTest, which holds the controls; the others use a real screen or make the control
 * themselves. Controls are worked by mouse and keys, and time is advanced until their slides have
 * ended. Only then are positions compared, in window coordinates.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using Zelvanto.Results;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Results;

public class ResultWidgetTests
{
    private const string Widgets = "ResultWidgetsTest";
    /// <summary>
    /// The graph card's axis counts seconds.
    /// </summary>
    private const double Day = 86400;

    [AvaloniaFact]
    public async Task The_region_picker_follows_click_drag_wheel_and_keys_and_stops_at_its_ends()
    {
        await using var app = await TestApp.SignedIn(Widgets);
        var picker = app.Screen<ResultWidgetsTest>().regions;
        var list = picker.scrollView;
        List<string> picked = [];
        picker.OnChange += (index, name) => picked.Add($"{index} {name}");
        Assert.True(app.Shows("All: All"));

        // The picker stands on the first region, so there is none before it and nothing may be
        // reported.
        list.SelectPrevCell();
        await app.Click("Neck");
        // Lets the slide to "Neck" end, so that the drag starts from a list at rest.
        await app.Advance(0.4);
        await app.Drag(list, right: -300, down: 0);
        app.Window.MouseWheel(app.PointOn(list, 0.5, 0.5), new Vector(1, 0));
        list.Focus();
        await app.Press(PhysicalKey.End);
        await app.Press(PhysicalKey.ArrowRight);
        await app.Press(PhysicalKey.ArrowLeft);
        await app.Advance(0.4);

        // "Leg" is the last region, so the right arrow after End reports nothing and the left
        // arrow leads to "Thigh".
        Assert.Equal(["1 Neck", "3 Bust", "2 Arm", "6 Leg", "5 Thigh"], picked);

        // The middle region rests in the middle.
        await app.Click("Bust");
        await app.Advance(0.4);
        // The chosen button's centre must lie on the list's centre, to within one unit.
        Assert.Equal(app.PointOn(list, 0.5, 0.5).X, app.PointOn(app.Button("Bust"), 0.5, 0.5).X, tolerance: 1);
        Assert.Single(app.Visible<Button>(), button => button.Classes.Contains("chip") && button.Classes.Contains("chosen"));
    }

    [AvaloniaFact]
    public async Task The_drop_down_opens_at_the_canvas_scale_and_reopens_where_the_choice_was_made()
    {
        await using var app = await TestApp.SignedIn(Widgets);
        var parts = app.Screen<ResultWidgetsTest>().parts;
        await app.Click(parts);
        var knee = (Control)parts.dropdown.ContainerFromIndex((int)EnumEstimationType.knee_girth_r)!;
        var list = knee.FindAncestorOfType<ScrollViewer>()!;
        // Measured between two corners in the window, so that any scaling of the canvas is
        // included.
        double WidthOf(Control control) => app.PointOn(control, 1, 0).X - app.PointOn(control, 0, 0).X;
        // The opened list must be scaled like its field, so its rows are nearly as wide.
        Assert.InRange(WidthOf(knee) / WidthOf(parts), 0.9, 1);

        list.Offset = new Vector(0, 1850);
        await app.Click(knee);
        Assert.True(app.Shows("knee_girth_r: Knee"));

        // Scrolls the closed list back to the top, so that 1850 below can only come from the
        // reopening.
        list.Offset = default;
        await app.Click(parts);
        Assert.Equal(1850, list.Offset.Y);
    }

    [AvaloniaFact]
    public async Task The_period_selector_reports_every_press_and_keeps_a_choice_made_before_it_showed()
    {
        await using var app = await TestApp.SignedIn(Widgets);
        var selector = new PeriodSelection { IsVisible = false, Height = 120 };
        List<int> reported = [];
        selector.onViewChanged += period => reported.Add((int)period);
        app.Host.Screens.Active!.Content = selector;
        // A function and not a value, as the highlight moves during the test.
        double Highlight() => app.PointOn(selector._PeriodSelectButton, 0.5, 0.5).X;

        // The choice is made while the selector is hidden and has no layout yet; the highlight
        // must still stand on it later.
        selector.SetView(animate: false, PeriodSelection.PeriodType.WholeYear, runCallback: false);
        selector.IsVisible = true;
        // No button stands for 60 days: the callback reports the number, but the highlight stays
        // on the year.
        selector.SetView(animate: true, (PeriodSelection.PeriodType)60, runCallback: true);
        await app.Advance(0.6);
        Assert.Equal(app.PointOn(selector.button1Year, 0.5, 0.5).X, Highlight(), tolerance: 1);

        await app.Click("90 days");
        await app.Click("90 days");
        await app.Advance(0.6);
        Assert.Equal(app.PointOn(selector.button90Days, 0.5, 0.5).X, Highlight(), tolerance: 1);
        // The first choice is missing because it asked for no callback, and the second press on
        // "90 days" is reported like the first.
        Assert.Equal([60, 90, 90], reported);
    }

    [AvaloniaFact]
    public async Task The_graph_card_shows_an_eighth_of_its_period_and_scrolls_back_over_the_rest()
    {
        await using var app = await TestApp.SignedIn(Widgets);
        var chart = app.Screen<ResultWidgetsTest>().card._graph;
        (double, double) Days() => (chart.HorizontalViewSize / Day, chart.HorizontalScrolling / Day);

        await app.Click("90 days");
        await app.Advance(0.6);
        // Far more than there is to scroll, so the card stops it at its limit.
        chart.HorizontalScrolling = -1000 * Day;
        // An eighth of 90 days is 11.25.
        Assert.Equal((11.25, -87), Days());

        await app.Click("30 days");
        await app.Advance(0.6);
        // Nothing was scrolled since, but the shorter period has a nearer limit, and the card ends
        // at it. An eighth of 30 days is 3.75.
        Assert.Equal((3.75, -27), Days());
    }

    [AvaloniaFact]
    public async Task Category_buttons_exclude_each_other_and_start_afresh_on_each_screen()
    {
        await using var app = await TestApp.SignedIn(Widgets);
        // Read anew at each call, as loading a screen replaces the buttons. The chosen one is the
        // one that cannot be pressed.
        bool[] Interactable() => [.. app.Visible<CategoryButton>().Select(button => button.Interactable)];

        await app.Click("History");
        Assert.Equal([true, true, false], Interactable());

        // Loads the same screen again: the choice of "History" must not carry over, and the first
        // button is chosen.
        app.Host.Screens.Load(Widgets);
        await app.Step();
        Assert.Equal([false, true, true], Interactable());
    }

    [AvaloniaFact]
    public async Task The_tab_bar_marks_the_screen_showing_and_after_its_error_leads_only_home()
    {
        await using var app = await TestApp.SignedIn("EstimationGraph");
        Assert.Contains("chosen", app.Button("graphTab").Classes);
        await app.Click("historyTab");
        Assert.Contains("chosen", app.Button("historyTab").Classes);
        Assert.DoesNotContain("chosen", app.Button("graphTab").Classes);

        // From here each estimation request fails, so the model screen can only show its error.
        app.Sandbox.Faults.Set("/estimation", Fault.Status(500));
        await app.Click("modelTab");
        await app.UntilShown("Try again");
        // With the error up, the press on the tab must leave the screen as it is.
        await app.Click("graphTab");
        Assert.Equal("ModelDisplay", app.ScreenName);

        await app.Click("Home");
        Assert.Equal("ZelvantoShowCaseHome", app.ScreenName);
    }

    /// <summary>
    /// A known code is its own title. For an unknown one both title and message are general, and
    /// the 42 is not shown.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("703", "703", "The photos are too dark.\nPlease retake them in a brighter place.")]
    [InlineData("42", "Unknown Error", "Unknown error occurred. Please contact application developer")]
    public async Task The_error_panel_explains_a_code(string code, string title, string message)
    {
        await using var app = await TestApp.SignedIn();
        var panel = new EstimationErrorPanel();

        panel.SetErrorDetail(code, showEstimationButton: false);

        Assert.Equal((title, message, false), (panel.notice.Title, panel.notice.Message, panel.btnRetry.IsVisible));
    }
}
