using Zelvanto.Platform.Devices;

namespace Zelvanto.Account;

/// <summary>A screen that may ask the health-data store for access.</summary>
public class HealthScreen : Screen
{
    private static readonly HealthDataType[] types = [HealthDataType.WaistCircumference];

    protected IHealthStore healthStore => Host.Health;

    public void OnClickHomeButton() => ChangeSceneUtil.GotoZelvantoShowCaseHome();

    /// <summary>Asks only where there is a store. A refusal changes no setting.</summary>
    protected void Authorize()
    {
        var log = Host.Log;
        if (healthStore.IsAvailable)
            healthStore.Authorize(types, isGranted => log.Debug($"Health data authorised: {isGranted}"));
    }
}
