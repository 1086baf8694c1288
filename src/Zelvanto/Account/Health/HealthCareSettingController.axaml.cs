/*
 * Shows one toggle and keeps its picture, its accessible status, the stored setting and the
 * setting sent through GlobalObject in step. Each change runs through SetHealthcare: a click
 * passes the opposite of isHealthcare, and the first frame passes the stored value.
 */
using Avalonia.Automation;
using Avalonia.Media;

namespace Zelvanto.Account;

/// <summary>Switches the writing of health data on and off.</summary>
[Screen("HealthCareSetting", IsUnlinked = true)]
public sealed partial class HealthCareSettingController : HealthScreen
{
    private readonly IImage? _SettingOn = Sprites.Find("Setting/SettingOn");
    private readonly IImage? _SettingOff = Sprites.Find("Setting/SettingOff");
    private bool isHealthcare;

    public HealthCareSettingController() => InitializeComponent();

    public void SetHealthcare(bool flag)
    {
        isHealthcare = flag;
        GlobalObject.Instance.SendUserSettingAtHealthcare(flag);
        HelthcareToggleButton.Source = flag ? _SettingOn : _SettingOff;
        AutomationProperties.SetItemStatus(toggle, flag ? DetectLanguage.Choose("オン", "On") : DetectLanguage.Choose("オフ", "Off"));
        AppDataManager.SetIsHealthcareEnabled(flag);
    }

    public void OnClickHealthToggleButton() => SetHealthcare(!isHealthcare);

    public void OnClickBackButton() => ChangeSceneUtil.GotoSetting();

    protected override void OnFirstFrame()
    {
        Authorize();
        // Opening the screen therefore also sends and stores the setting again, with its value
        // unchanged.
        SetHealthcare(AppDataManager.GetIsHealthcareEnabled());
    }
}
