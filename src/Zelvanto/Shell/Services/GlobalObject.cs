/*
 * Listens to screen changes and pauses from Start on and reports them to analytics, along with
 * user properties and the timing of a measurement. The analytics client starts in the background;
 * until initFlag is true, screen views, settings and user properties are dropped. The timing runs
 * from SendTimerSet through SendTimerParameter, which names the estimation, to the success or
 * failure event for that same id. The names of the last unloaded and the current screen pass
 * between the handlers through the host's store.
 */
using Zelvanto.Api;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Shell;

/// <summary>Tracks screens and times a measurement for analytics, and keeps the last estimation list for the result screens.</summary>
public sealed class GlobalObject
{
    private const string PrevSceneKey = "GlobalPrevScene";
    private const string NowSceneKey = "GlobalNowScene";
    private const string NoScene = "none";

    private readonly AppHost host = AppHost.Current;
    /// <summary>
    /// Until SendTimerSet is called, times count from the creation of this object.
    /// </summary>
    private DateTimeOffset startTime = AppHost.Current.Clock.GetUtcNow();
    private string _estimationId = "";
    /// <summary>
    /// Volatile, because a worker thread writes it while other threads read it.
    /// </summary>
    private volatile bool isReady;

    public static GlobalObject Instance => AppHost.Current.RunState<GlobalObject>();

    /// <summary>The JSON text of the list that a result screen fetched last.</summary>
    public string? _estimationCashString { get; set; }

    /// <summary>The analytics client is ready. Set once, by a worker thread.</summary>
    public bool initFlag => isReady;

    private IAnalytics Analytics => host.Analytics;

    /// <summary>
    /// Whole seconds, cut off rather than rounded: 12.9 gives 12.
    /// </summary>
    private int ElapsedSeconds => (int)(host.Clock.GetUtcNow() - startTime).TotalSeconds;

    public void sendUserParamter()
    {
        if (!initFlag)
            return;
        Analytics.SetUserProperty("age", EstimationClass.Age.ToString());
        Analytics.SetUserProperty("gender", EstimationClass.Gender);
        Analytics.SetUserProperty("height", EstimationClass.Height.ToString());
        Analytics.SetUserProperty("weight", EstimationClass.Weight.ToString());
    }

    public void SendUserSettingAtHealthcare() => SendSetting("SettingHealthcareInit", true);

    public void SendUserSettingAtHealthcare(bool flag) => SendSetting("SettingHealthcare", flag);

    public void SendTimerSet() => startTime = host.Clock.GetUtcNow();

    public void SendTimerParameter(string estimationId)
    {
        _estimationId = estimationId;
        // Read once, so the text and the number in the event agree.
        var seconds = ElapsedSeconds;
        Analytics.LogEvent("Send_1_Paramater", ("time", seconds.ToString()), ("time_sec", (double)seconds));
    }

    public void SendTimerFrontImage() => SendTime("Send_2_FrontImage");

    public void SendTimerSideImage() => SendTime("Send_2_SideImage");

    public void SendTimerEstimationSuccess(string eId) => SendResultTime("Send_3_Estimation_Success", eId);

    public void SendTimerEstimationFailed(string eId) => SendResultTime("Send_3_Estimation_Failed", eId);

    internal void Start()
    {
        host.Log.SwitchOff();
        host.Screens.ActiveChanged += OnActiveSceneChanged;
        host.Screens.Unloaded += name => host.Store.Save(PrevSceneKey, name);
        host.Lifecycle.PauseChanged += OnPause;
        host.Routines.Run(() => host.Routines.Await(StartAnalytics()));
    }

    private async Task StartAnalytics()
    {
        // If this check fails, initFlag stays false for the rest of the run.
        if (!await Analytics.CheckDependencies().ConfigureAwait(false))
        {
            host.Log.Error("Analytics are not available.");
            return;
        }
        Analytics.EnableCollection();
        Analytics.SetUpMessaging(
            registerTokenAtStart: false,
            onToken: _ => host.Log.Debug("A push token arrived."),
            onMessage: _ => host.Log.Debug("A push message arrived."));
        // Comes last, so whoever sees true finds collection and messaging already set up.
        isReady = true;
    }

    private void OnActiveSceneChanged(string? currentScene, string nextScene)
    {
        host.Log.Debug($"Screen: {nextScene}");
        ChangeSceneUtil.OnActiveSceneChanged(currentScene, nextScene);
        // "from" is the screen whose unloading was saved last, or "none" if there is no such
        // entry.
        if (initFlag)
            Analytics.LogEvent("View_" + nextScene, ("from", host.Store.Load(PrevSceneKey, NoScene)));
        // Saved even before analytics are ready, so that a later pause can name the screen.
        host.Store.Save(NowSceneKey, nextScene);
    }

    private void OnPause(bool isPaused)
    {
        if (!initFlag)
            return;
        var scene = host.Store.Load(NowSceneKey, NoScene);
        // The parameter's key tells the direction, "close" on pausing and "open" on resuming; its
        // value is the screen.
        Analytics.LogEvent("View_" + scene, (isPaused ? "close" : "open", scene));
    }

    private void SendSetting(string name, bool flag)
    {
        if (!initFlag)
            return;
        // The flag is sent as the text "True" or "False".
        Analytics.SetUserProperty(name, flag.ToString());
        Analytics.LogEvent(name, ("flag", flag.ToString()));
    }

    private void SendResultTime(string eventName, string eId)
    {
        // Only the estimation named in SendTimerParameter is timed; results for other ids are
        // ignored.
        if (_estimationId.Length == 0 || _estimationId != eId)
            return;
        SendTime(eventName);
        // Clearing the id lets one result through per measurement, so a repeated success or
        // failure sends nothing.
        _estimationId = "";
    }

    /// <summary>
    /// Each time is counted from the start of the measurement, not from the step before.
    /// </summary>
    private void SendTime(string eventName) => Analytics.LogEvent(eventName, ("time", ElapsedSeconds.ToString()));
}
