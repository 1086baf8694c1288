namespace Zelvanto.Sandbox;

/// <summary>One account as the servers hold it, for a test to look at and arrange.</summary>
public sealed class AccountView
{
    private static readonly BodyInput Anyone = new(HeightMm: 1700, WeightGrams: 65_000, Age: 30, IsFemale: false);

    private readonly StateStore store;
    private readonly Accounts accounts;
    private readonly Estimations estimations;
    private readonly SandboxAccount name;

    internal AccountView(StateStore store, Accounts accounts, Estimations estimations, SandboxAccount name) =>
        (this.store, this.accounts, this.estimations, this.name) = (store, accounts, estimations, name);

    /// <summary>Null before the account's first login, and after its withdrawal.</summary>
    public UserRecord? User => store.Transact(() => accounts.Find(name)?.User);

    /// <summary>In the order of the server's list, newest first, whatever their status.</summary>
    public IReadOnlyList<string> EstimationIds => Look(account => estimations.Of(account).Select(estimation => estimation.Id));

    /// <summary>What the shop holds of this account, oldest first.</summary>
    public IReadOnlyList<Share> Shares => Look(account => account.Shares);

    /// <summary>Of the demo account, this also ends its year.</summary>
    public void ClearEstimations() => Change(account =>
    {
        account.Estimations.Clear();
        account.DemoYear = null;
    });

    /// <summary>Returns the new id. An estimation in progress stays so until <see cref="FinishEstimation"/>.</summary>
    /// <param name="failureCode">Told by a failed estimation only.</param>
    public string AddEstimation(
        TimeSpan age = default,
        EstimationStatus status = EstimationStatus.Completed,
        int failureCode = Estimation.NoPersonCode,
        BodyInput? input = null)
    {
        var estimation = Estimation.Create(estimations.Now - age, input ?? Anyone);
        estimation.Code = status == EstimationStatus.Failed ? failureCode : Estimation.SuccessCode;
        estimation.EndsAt = status switch
        {
            EstimationStatus.Received => null,
            EstimationStatus.InProgress => DateTimeOffset.MaxValue,
            _ => DateTimeOffset.MinValue,
        };
        Change(account => estimations.Add(account, estimation));
        return estimation.Id;
    }

    /// <summary>Ends an estimation now. With any other code than 101 it has failed.</summary>
    public void FinishEstimation(string id, int code = Estimation.SuccessCode) => Change(account =>
    {
        var estimation = account.Estimations.Single(estimation => estimation.Id == id);
        (estimation.Code, estimation.EndsAt) = (code, estimations.Now);
    });

    private T[] Look<T>(Func<Account, IEnumerable<T>> items) =>
        store.Transact<T[]>(() => accounts.Find(name) is { } account ? [.. items(account)] : []);

    private void Change(Action<Account> change) => store.Transact(() =>
    {
        change(accounts.Open(name));
        store.MarkChanged();
    });
}
