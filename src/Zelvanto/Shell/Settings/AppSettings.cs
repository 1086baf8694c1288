namespace Zelvanto.Shell;

/// <summary>The configuration of this run, and the one value that result screens hand to each other.</summary>
public static class AppSettings
{
    public const string saveTokenDataKey = "userTokenData";
    public const string saveCookieDataKey = "userCookieData";

    /// <summary>Production first; the app answers to all three.</summary>
    public static readonly IReadOnlyList<string> Schemes = ["zelvanto-app", "zelvanto-app-dev", "zelvanto-app-stg"];

    public static string Version { get; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    public static Configuration Configuration
    {
        get => Current.Configuration ?? throw new InvalidOperationException("The app has not been launched.");
        internal set => Current.Configuration = value;
    }

    public static string oauthDomain => Configuration.OauthDomain;

    public static string apiDomain => Configuration.ApiDomain;

    public static string loginDomain => Configuration.LoginDomain;

    public static string dashBoardDomain => Configuration.DashboardDomain;

    public static string loginDomainEndpoint => loginDomain + "/entry";

    public static string clientId => Configuration.ClientId;

    public static string measurementId => Configuration.MeasurementId;

    /// <summary>The maker's web site in the user's language.</summary>
    public static string OfficialSite => Configuration.WebSite + DetectLanguage.Choose("/jp/", "/en/");

    /// <summary>The estimation that the next result screen must show first.</summary>
    public static string? requireShowEstimationId
    {
        get => Current.RequiredEstimationId;
        set => Current.RequiredEstimationId = value;
    }

    private static State Current => AppHost.Current.RunState<State>();

    private sealed class State
    {
        public Configuration? Configuration;
        public string? RequiredEstimationId;
    }
}
