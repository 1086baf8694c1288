/*
 * Measure launches one child and compares two memory readings from it. In the child, Tour visits a
 * fixed round of screens, reads the memory after 20 changes, goes on to 200 and reads it again.
 * Visit leaves a screen only when it is active and its own condition holds, so that the screens do
 * their work and don't just flash by.
 */
using Zelvanto.Platform.Widgets;
using Zelvanto.Pose;
using Zelvanto.Pose.AutoSelfie;
using Zelvanto.Pose.PoseNetScripts;
using Zelvanto.Shell;
using static Zelvanto.Bench.RunningApp;

namespace Zelvanto.Bench;

/// <summary>Whether memory grows while the user goes from screen to screen.</summary>
internal static class ScreenChanges
{
    /// <summary>
    /// Counted from the start, so the second visit makes the remaining 180 changes. Both must be
    /// multiples of the ten stops: the division in Visit drops a remainder, and a reading would
    /// then come after fewer changes than stated.
    /// </summary>
    private const int Early = 20, Late = 200;

    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);

    // Ten stops, so that both readings are taken on the last of them.
    private static (string Screen, Func<bool> IsAtWork)[] Round =>
    [
        ("CameraInputScene", () => true),
        ("CameraSceneBack", IsFilming),
        ("CameraSceneFront", IsFilming),
        ("CameraSceneFrontSelfie", HasJudgedAPose),
        (ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY, () => ShowsAvatar),
        ("EstimationGraph", () => IsLoaded),
        ("EstimationHistory", () => IsLoaded),
        ("EstimationDetailAll", () => IsLoaded),
        ("QRCameraScene", IsFilming),
        (ChangeSceneUtil.SCENE_NAME_HOME, () => true),
    ];

    public static Comparison[] Measure(Launcher launcher)
    {
        // The later reading is the figure and the earlier one its baseline, so a ratio of 1 means
        // no growth.
        var report = launcher.App(Script.ChangeScreens, launcher.NewDataFolder(), ChangeSceneUtil.SCENE_NAME_HOME).Report();
        return [new($"Memory after {Late} screen changes", report[1], report[0], "MB", Goal: 1.1, $"""
            Resident set on the home menu, after a collection such as the app makes each minute. Baseline: the same after {Early} changes.
            The round: input, both cameras, automatic selfie (until it has judged a pose), avatar, graph, history, details, QR camera, home.
            """)];
    }

    public static async Task<double[]> Tour()
    {
        await Visit(Early);
        var early = await SettledMegabytes();
        await Visit(Late - Early);
        return [early, await SettledMegabytes()];
    }

    private static async Task Visit(int changes)
    {
        foreach (var (screen, isAtWork) in Enumerable.Repeat(Round, changes / Round.Length).SelectMany(stops => stops))
        {
            Host.Screens.Load(screen);
            // The condition looks into the active screen, so it may be asked only after the
            // change; before that it would search the previous one.
            await UntilScreen(screen);
            await Until(isAtWork);
            await Task.Delay(Glance);
        }
    }

    /// <summary>
    /// The clean-up and the pause come before the reading, so that garbage awaiting collection
    /// doesn't look like growth.
    /// </summary>
    private static async Task<double> SettledMegabytes()
    {
        MainService.Instance.GCService.RecycleAll();
        await Task.Delay(SettlingTime);
        return Environment.WorkingSet / Rest.Megabyte;
    }

    /// <summary>
    /// False as well while the screen has no preview yet, so the caller goes on polling.
    /// </summary>
    private static bool IsFilming() => Find<CameraPreview>() is { State: CameraState.Live };

    // Switches the analysis on itself, because the spoken steps before it take many seconds.
    private static bool HasJudgedAPose()
    {
        var selfie = Find<CameraSceneFrontSelfieController>()!;
        selfie.UpdateRequiredPosenet(true);
        // Without a model file no pose can ever be judged, so the stop counts as done at once and
        // doesn't run into the timeout.
        return selfie.PoseErrorCode != PoseCode.NotJudged || !File.Exists(new PoseEstimator(Host.Inference, Host.StreamingAssetsFolder).ModelPath);
    }
}
