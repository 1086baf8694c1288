using Zelvanto.Platform.Web;

namespace Zelvanto.Account;

/// <summary>What the login page and the account pages have in common.</summary>
internal static class MemberSite
{
    public const string ExternalScheme = "external";

    // The embedded view opens no second window, so such links are turned into messages.
    private const string LinkScript = """
        function setupLinks() {
          for (const link of document.querySelectorAll('a[target="_blank"]')) {
            link.onclick = event => {
              event.preventDefault();
              location.href = 'external://link?path=' + encodeURIComponent(link.href);
            };
          }
        }
        """;

    public static string LanguageArgument => "&lang=" + DetectLanguage.Choose("ja", "en");

    /// <summary>Makes the view report the app's scheme, and rewrite the links of each page it loads.</summary>
    public static void Prepare(BrowserView view, Action<BrowserView, BrowserMessage> onMessage)
    {
        view.AddScheme(AppSettings.Schemes[0]);
        view.MessageReceived += onMessage;
        view.PageFinished += () => view.Routines.Run(async () =>
        {
            await view.RunScript(LinkScript);
            await view.RunScript("setupLinks()");
        });
    }
}
