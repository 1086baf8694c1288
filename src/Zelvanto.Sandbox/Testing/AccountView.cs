namespace Zelvanto.Sandbox;

/// <summary>One account as the servers hold it, for a test to look at and arrange.</summary>
public sealed class AccountView
{
    private readonly StateStore store;
    private readonly Accounts accounts;
    private readonly SandboxAccount name;

    internal AccountView(StateStore store, Accounts accounts, SandboxAccount name) =>
        (this.store, this.accounts, this.name) = (store, accounts, name);

    /// <summary>Null before the account's first login, and after its withdrawal.</summary>
    public UserRecord? User => store.Transact(() => accounts.Find(name)?.User);
}
