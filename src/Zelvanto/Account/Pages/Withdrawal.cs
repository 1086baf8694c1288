using Zelvanto.Body;

namespace Zelvanto.Account;

/// <summary>The app's side of a withdrawal: the mark that one was begun, and the end of the saved data and the meshes.</summary>
internal static class Withdrawal
{
    // The page may stay open in the browser after its screen or the app is closed, so the mark lapses by time.
    private static readonly TimeSpan MarkLifetime = TimeSpan.FromDays(1);

    public static bool IsUnderWay =>
        Now - AppHost.Current.Store.Load(SaveKeyNames.WithdrawalBegun, DateTimeOffset.MinValue) < MarkLifetime;

    private static DateTimeOffset Now => AppHost.Current.Clock.GetUtcNow();

    public static void Begin() => AppHost.Current.Store.Save(SaveKeyNames.WithdrawalBegun, Now);

    public static void Complete()
    {
        AppDataManager.DeleteAllData();
        MeshVerticesIO.DeleteAll();
        MainService.Instance.ForgetAccount();
        ChangeSceneUtil.GotoWithdrawalCompleted();
    }
}
