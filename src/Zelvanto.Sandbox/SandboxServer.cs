using Microsoft.AspNetCore.Builder;

namespace Zelvanto.Sandbox;

/// <summary>Stand-ins for the authorisation server, member site, measurement server and shop server, on loopback.</summary>
public sealed class SandboxServer : IAsyncDisposable
{
    public const string ClientId = "ZELVANTOSANDBOXCLIENT234";
    public const string MeasurementId = "SANDBOX2";

    /// <summary>The text of the QR code of the one shop there is.</summary>
    public const string ShopCode = "31415926-5358-4793-8384-626433832795";

    private readonly LoopbackPort oauth = new(), api = new(), login = new(), dashboard = new();
    private readonly RequestJournal journal = new();
    private readonly StateStore store;
    private readonly Accounts accounts;
    private readonly Grants grants;
    private readonly Estimations estimations;
    private readonly EstimationUploads uploads;
    private readonly LoopbackHost host;

    /// <summary>Takes its addresses, at which every connection is refused until <see cref="Open"/>.</summary>
    public SandboxServer(string stateFolder, TimeProvider clock)
    {
        store = new StateStore(Path.Combine(stateFolder, "sandbox.json"));
        accounts = new Accounts(store);
        grants = new Grants(store, accounts, clock);
        estimations = new Estimations(store, clock);
        uploads = new EstimationUploads(grants, estimations);
        Faults = new Faults(clock);
        host = new LoopbackHost([oauth, api, login, dashboard], Compose, failure => Failed?.Invoke(failure));
    }

    /// <summary>A fault of the sandbox itself, which its client saw as a 500. Raised on any thread.</summary>
    public event Action<Exception>? Failed;

    public string OauthAddress => oauth.Address;

    public string ApiAddress => api.Address;

    public string LoginAddress => login.Address;

    public string DashboardAddress => dashboard.Address;

    public Faults Faults { get; }

    /// <summary>The latest requests to all four servers, oldest first, those that met a fault included.</summary>
    public IReadOnlyList<JournalEntry> Requests => journal.Entries;

    /// <summary>Of the estimation that was posted last in this run; null when there is none.</summary>
    public UploadedPhotos? LastPhotos => store.Transact(() => uploads.LastPhotos);

    /// <summary>Nobody has to wait for this: a request that comes earlier is answered as soon as the servers run.</summary>
    public Task Open() => host.Open();

    /// <summary>Logs in without the page, and returns what the token endpoint would.</summary>
    public string SignIn(SandboxAccount account) => store.Transact(() => TokenEndpoint.IssueTokens(grants, account).ToJsonString());

    public void ExpireAccessTokens() => store.Transact(() => grants.Revoke(grant => grant.Kind == GrantKind.AccessToken));

    /// <summary>Ends every login: access tokens and refresh tokens alike are refused from now on.</summary>
    public void RevokeTokens() => store.Transact(() => grants.Revoke(_ => true));

    /// <summary>The account as the servers hold it, for a test to look at and arrange.</summary>
    public AccountView Account(SandboxAccount account) => new(store, accounts, estimations, account);

    public ValueTask DisposeAsync() => host.DisposeAsync();

    private void Compose(WebApplication app)
    {
        app.Use(journal.Record);
        app.Use(Faults.Apply);

        var loginPage = new LoginPage(grants, accounts);

        var authorisation = new Site(app, oauth, store);
        loginPage.Map(authorisation, "/oauth2/auth");
        new TokenEndpoint(grants).Map(authorisation);
        AboutPage.Map(authorisation);

        var members = new Site(app, login, store);
        loginPage.Map(members, "/entry");
        new MemberApi(grants).Map(members);
        new MemberPages(grants, accounts).Map(members);
        AboutPage.Map(members);

        var measurements = new Site(app, api, store);
        uploads.Map(measurements);
        new EstimationReads(grants, estimations).Map(measurements);
        TestAddresses.Map(measurements);

        new ShopApi(store, grants, estimations).Map(new Site(app, dashboard, store));
    }
}
