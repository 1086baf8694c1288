namespace Zelvanto.Account;

/// <summary>Switches the writing of health data on whenever it is shown, and asks the store for access.</summary>
[Screen("HealthAuthentication", IsUnlinked = true)]
public sealed partial class HealthAuthenticationController : HealthScreen
{
    public HealthAuthenticationController() => InitializeComponent();

    public void Init()
    {
        AppDataManager.SetIsHealthcareEnabled(true);
        GlobalObject.Instance.SendUserSettingAtHealthcare();
        Authorize();
    }

    protected override void OnFirstFrame() => Init();
}
