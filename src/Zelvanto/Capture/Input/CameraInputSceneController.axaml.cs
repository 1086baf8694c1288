/*
 * Runs the entry form: the edit buttons open a drum in the sheet, the unit switch chooses which
 * rows are visible, and the two gender buttons share one choice. The first frame loads the button
 * pictures, attaches the drum handlers, sets a default gender and only then loads the saved
 * values, which need the earlier steps in place. Moving on settles the drums, copies the values
 * into EstimationClass, saves them and changes the screen, in that order.
 */
using Avalonia.Controls;
using Avalonia.Media;

namespace Zelvanto.Capture;

/// <summary>The first step of a measurement: gender, age, height and weight, in either unit system.</summary>
[Screen("CameraInputScene")]
public sealed partial class CameraInputSceneController : SpeakingScreen
{
    /// <summary>
    /// SetGender compares the saved text with this exact word and takes anything else, null
    /// included, as woman; after a change here, a saved "male" would be read as woman.
    /// </summary>
    private const string Male = "male";
    private const string Female = "female";

    private IImage? manOn;
    private IImage? manOff;
    private IImage? womanOn;
    private IImage? womanOff;
    private GenderEnum gender;

    public CameraInputSceneController() => InitializeComponent();

    private enum GenderEnum
    {
        man,
        woman,
    }

    private DrumrollInputController Sheet => drumrollInputController;

    /// <summary>For typed entry: leaves at most five digits and points in the field, and returns their value.</summary>
    public static double GetDouble(TextBox field) =>
        double.TryParse(Tidy(field, c => char.IsAsciiDigit(c) || c == '.', longest: 5), out var value) ? value : 0;

    /// <summary>For typed entry: leaves at most three digits in the field, and returns their value.</summary>
    public static int GetInt(TextBox field) => int.Parse(Tidy(field, char.IsAsciiDigit, longest: 3));

    public void SetGender(object? text)
    {
        gender = text is Male ? GenderEnum.man : GenderEnum.woman;
        manButton.Show(gender == GenderEnum.man, manOn, manOff);
        womanButton.Show(gender == GenderEnum.woman, womanOn, womanOff);
    }

    public void GenderInit() => SetGender(Male);

    public void HandleActiveCm() => ShowRows(isMetric: true);

    public void HandleActiveFeetInch() => ShowRows(isMetric: false);

    public void NextScene()
    {
        // A drum in the open sheet may still be turning; stopping it makes its last report arrive
        // before the values are copied.
        Sheet.StopDrums();
        SetEstimation();
        SaveParameter();
        ChangeSceneUtil.GotoCameraSelectScene();
    }

    public void GotoHome() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    public void GotoEstimation() => ChangeSceneUtil.GotoEstimationDetail();

    /// <summary>No button is bound to this: the app has no such screen.</summary>
    public void GotoMiniApp() => ChangeSceneUtil.GotoMiniApp();

    protected override void OnFirstFrame()
    {
        (manOn, manOff) = (ChoiceButton.LoadFace("Camera/ManOnButton"), ChoiceButton.LoadFace("Camera/ManOffButton"));
        (womanOn, womanOff) = (ChoiceButton.LoadFace("Camera/WomanOnButton"), ChoiceButton.LoadFace("Camera/WomanOffButton"));
        Sheet.HideContainer();

        ageEditButton.Click += (_, _) => Sheet.ShowAgeGroup();
        weightKgEditButton.Click += (_, _) => Sheet.ShowWeightGroup();
        weightLbEditButton.Click += (_, _) => Sheet.ShowWeightLbGroup();
        heightCmEditButton.Click += (_, _) => Sheet.ShowHeightCmGroup();
        heightFeetInchEditButton.Click += (_, _) => Sheet.ShowHeightFeetInchGroup();

        switchMeasurement.onChangeValue += unit => ShowRows(isMetric: unit == 0);
        // The switch raises its event on its own first frame, which may come before the handler
        // above is attached, so the rows are set here too.
        ShowRows(AppDataManager.IsMetric);

        FollowDrums();
        GenderInit();
        LoadParameter();
    }

    /// <summary>
    /// Filters before it cuts: "1a2345" with digits only and a longest of 3 gives "123". An empty
    /// result becomes "0", which keeps int.Parse in GetInt from throwing.
    /// </summary>
    private static string Tidy(TextBox field, Func<char, bool> isKept, int longest) =>
        field.Text = string.Concat((field.Text ?? "").Where(isKept).DefaultIfEmpty('0').Take(longest));

    /// <summary>
    /// Changes only what is visible; SetEstimation goes by AppDataManager.IsMetric, which the
    /// switch sets before it raises its event.
    /// </summary>
    private void ShowRows(bool isMetric)
    {
        heightCmGroup.IsVisible = weightKgGroup.IsVisible = isMetric;
        heightFeetInchGroup.IsVisible = weightLbGroup.IsVisible = !isMetric;
    }
}
