/*
 * Looks after the accounts in the state of the StateStore. Its methods work on that state
 * directly, so they belong within a transaction, and those that change it call MarkChanged,
 * without which nothing would be saved.
 */
namespace Zelvanto.Sandbox;

/// <summary>Opens, changes and removes accounts.</summary>
internal sealed class Accounts(StateStore store)
{
    public Account? Find(SandboxAccount name) => store.State.Accounts.GetValueOrDefault(name);

    /// <summary>An account that does not exist, or no longer does, begins afresh.</summary>
    public Account Open(SandboxAccount name)
    {
        if (Find(name) is { } known)
            return known;

        var uid = Guid.NewGuid().ToString();
        store.MarkChanged();
        // The empty display name of a new account makes ShopApi refuse shares until one is set.
        return store.State.Accounts[name] = name == SandboxAccount.Demo
            ? new Account { Name = name, User = new UserRecord(uid, "Hana Mori", "hana.mori@example.com"), DemoYear = new DemoYear() }
            : new Account { Name = name, User = new UserRecord(uid, "", "new.member@example.com") };
    }

    public void Update(Account account, UserRecord user)
    {
        account.User = user;
        store.MarkChanged();
    }

    public void Remove(Account account)
    {
        // Leaves the account's grants alone; WithdrawalForm revokes them right after.
        store.State.Accounts.Remove(account.Name);
        store.MarkChanged();
    }
}
