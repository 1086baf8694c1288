/*
 * Loads the test data into a pool of its own, lists the ids and has the avatar prepare the models.
 * Separately, the button switches the pool type held by MainService, which outlives this screen;
 * the preview does not depend on it.
 */
using Zelvanto.Api;

namespace Zelvanto.Body;

/// <summary>Shows the models of the development pool, and lets the model display use that pool for the rest of the run.</summary>
[Screen("LocalDataPoolTest", IsUnlinked = true)]
public sealed partial class LocalDataPoolTest : DevScreen
{
    private const int PeriodDays = 365;

    public LocalDataPoolTest()
    {
        InitializeComponent();
        avatar.FollowRegionPicker();
        ShowSwitch();
    }

    private static bool IsInUse => MainService.Instance.DataPoolType == typeof(LocalDataPool);

    public void SwitchPool()
    {
        MainService.Instance.DataPoolType = IsInUse ? typeof(EstimationDataPool) : typeof(LocalDataPool);
        // The label is worked out from the shared setting, so it must be renewed after each
        // change.
        ShowSwitch();
    }

    protected override void OnFirstFrame() => Routines.Run(async () =>
    {
        var pool = new LocalDataPool();
        pool.SetLocalDataPool(LocalDataPool.TestDataPath);
        var models = await pool.GetEstimationResult(null, PeriodDays, "").WaitAsync(Routines.Token);
        // Written before Prepare, so the ids can be read even when that throws.
        report.Text = string.Join(", ", models.Select(model => model.estimationId));
        await avatar.Prepare(models);
    });

    private void ShowSwitch() => switchButton.Content = IsInUse
        ? DetectLanguage.Choose("3D画面をサーバーに戻す", "Return the 3D screen to the server")
        : DetectLanguage.Choose("3D画面でこのデータを使う", "Use this data on the 3D screen");
}
