/*
 * Shows two pairs of choices, one for units and one for dates, each with a sample made from the
 * user's own values. A press goes through Choose, which saves and then redraws the marks from what
 * is stored. The samples are filled once, on the first frame, since a press changes none of the
 * values in them.
 */
using Zelvanto.MeasureUnitConvert;

namespace Zelvanto.Account;

/// <summary>Chooses the unit system and the date format. Each press is saved at once.</summary>
[Screen("UnitSetting")]
public sealed partial class UnitSettingController : Screen
{
    /// <summary>
    /// Stands in the imperial sample until an estimation in pounds is saved; 132 lb is about 59.9
    /// kg.
    /// </summary>
    private const float SamplePounds = 132;

    public UnitSettingController() => InitializeComponent();

    public void OnClickUnitKg() => Choose(AppDataManager.SetUserMeasureType, AppDataManager.Metric);

    public void OnClickUnitFeet() => Choose(AppDataManager.SetUserMeasureType, AppDataManager.Imperial);

    public void OnClickCuldenrYYYYMMDD() => Choose(AppDataManager.SetCalenderType, DateText.YearFirst);

    public void OnClickCuldenrMMMDDYYYY() => Choose(AppDataManager.SetCalenderType, DateText.MonthFirst);

    public void OnClickBack() => ChangeSceneUtil.GotoSetting();

    /// <summary>No button is bound to this: there is no logout address to open.</summary>
    public void DidPushLogout() => Host.Browser.OpenUrl("");

    protected override void OnFirstFrame()
    {
        ShowMarks();

        var feetInch = AppDataManager.GetUserFeetInch();
        // Loaded as pounds, not converted from the kilograms in the line below.
        var pounds = Host.Store.Load(SaveKeyNames.SaveEstimationPound, new Pound(SamplePounds)).lb;
        kg.SetData($"{(float)AppDataManager.GetUseHeight():f1}cm / {(float)AppDataManager.GetUserWeight():f1}kg");
        feet.SetData($"{feetInch.feet}' {feetInch.inch}\" / {pounds:f1}lbs");
        yyyymmdd.SetData(DateText.Date(Host.LocalNow, DateText.YearFirst));
        mmmddyy.SetData(DateText.Date(Host.LocalNow, DateText.MonthFirst));
    }

    private void Choose(Action<string> save, string value)
    {
        // Must come before ShowMarks, which reads the setting back; in the other order the old
        // choice would keep its mark.
        save(value);
        ShowMarks();
    }

    private void ShowMarks()
    {
        // Any stored value other than YearFirst marks the month-first entry, so exactly one of the
        // two is marked.
        var isYearFirst = AppDataManager.GetCalenderType() == DateText.YearFirst;
        kg.SetIcon(AppDataManager.IsMetric);
        feet.SetIcon(!AppDataManager.IsMetric);
        yyyymmdd.SetIcon(isYearFirst);
        mmmddyy.SetIcon(!isYearFirst);
    }
}
