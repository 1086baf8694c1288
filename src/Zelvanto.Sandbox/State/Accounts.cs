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
        var user = name == SandboxAccount.Demo
            ? new UserRecord(uid, "Hana Mori", "hana.mori@example.com")
            : new UserRecord(uid, "", "new.member@example.com");
        store.MarkChanged();
        return store.State.Accounts[name] = new Account { Name = name, User = user };
    }

    public void Update(Account account, UserRecord user)
    {
        account.User = user;
        store.MarkChanged();
    }

    public void Remove(Account account)
    {
        store.State.Accounts.Remove(account.Name);
        store.MarkChanged();
    }
}
