namespace Zelvanto.Sandbox;

/// <summary>Finds an account's estimations and takes them through their life.</summary>
internal sealed class Estimations(StateStore store, TimeProvider clock)
{
    private static readonly TimeSpan AnalysisTime = TimeSpan.FromSeconds(1.5);

    public DateTimeOffset Now => clock.GetUtcNow();

    /// <summary>Newest first; of two made at the same moment, the one added later.</summary>
    public IEnumerable<Estimation> Of(Account account)
    {
        CatchUp(account);
        return account.Estimations.OrderBy(estimation => estimation.CreatedAt).Reverse();
    }

    public Estimation? Find(Account account, string id) => Of(account).FirstOrDefault(estimation => estimation.Id == id);

    public void Add(Account account, Estimation estimation)
    {
        CatchUp(account);
        account.Estimations.Add(estimation);
        store.MarkChanged();
    }

    /// <summary>The analysis begins with the last photo.</summary>
    public void AddThumbnail(Estimation estimation, string pattern, byte[] thumbnail)
    {
        estimation.Thumbnails[pattern] = thumbnail;
        if (Photos.Patterns.All(estimation.Thumbnails.ContainsKey))
            estimation.EndsAt = Now + AnalysisTime;
        store.MarkChanged();
    }

    private void CatchUp(Account account)
    {
        if (account.DemoYear?.CatchUp(account.Estimations, clock) == true)
            store.MarkChanged();
    }
}
