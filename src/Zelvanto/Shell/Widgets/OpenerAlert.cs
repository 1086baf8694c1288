namespace Zelvanto.Shell;

/// <summary>Tells the user of a link that the system could not open, so that its button does not seem dead.</summary>
internal static class OpenerAlert
{
    public static void Show(string address)
    {
        var title = address.StartsWith(Uri.UriSchemeMailto, StringComparison.Ordinal)
            ? DetectLanguage.Choose("メールアプリを開けませんでした", "No mail program could be opened")
            : DetectLanguage.Choose("ブラウザを開けませんでした", "No browser could be opened");

        // A query is long, and may hold a secret.
        new Alert(title, address.Split('?')[0]).Show(AppHost.Current.Routines);
    }
}
