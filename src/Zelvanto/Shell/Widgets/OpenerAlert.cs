namespace Zelvanto.Shell;

/// <summary>Tells the user of a link that the system could not open, so that its button does not seem dead.</summary>
internal static class OpenerAlert
{
    public static void Show(string address)
    {
        if (address.StartsWith(Uri.UriSchemeMailto + ":", StringComparison.OrdinalIgnoreCase))
        {
            // The user sends the mail by hand, so all of it is shown.
            ShowToCopy(
                DetectLanguage.Choose("メールアプリを開けませんでした", "No mail program could be opened"),
                DetectLanguage.Choose(
                    "このメールをコピーして、|お使いのメールからお送りください。", "Please copy this mail and send it|from the mail service you use."),
                MailOf(address));
            return;
        }

        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile)
        {
            new Alert(DetectLanguage.Choose("フォルダを開けませんでした", "The folder could not be opened"), uri.LocalPath)
                .Show(AppHost.Current.Routines);
            return;
        }

        // A query or a fragment is long, and may hold a secret.
        ShowToCopy(
            DetectLanguage.Choose("ブラウザを開けませんでした", "No browser could be opened"),
            DetectLanguage.Choose(
                "このアドレスをコピーして、|お使いのブラウザで開いてください。", "Please copy this address and open it|in the browser you use."),
            address.Split('?', '#')[0]);
    }

    /// <summary>An alert whose text, lines split at '|', asks the user to copy <paramref name="detail"/>, which it holds in a selectable box.</summary>
    private static void ShowToCopy(string title, string advice, string detail) =>
        new Alert(title, advice.Replace('|', '\n')) { Detail = detail }.Show(AppHost.Current.Routines);

    /// <summary>The address, subject and body of a mailto address, as a mail program would show them.</summary>
    public static string MailOf(string address)
    {
        var parts = address[(Uri.UriSchemeMailto.Length + 1)..].Split('?', 2);
        var fields = (parts is [_, var query] ? query.Split('&') : [])
            .Select(field => field.Split('=', 2))
            .ToLookup(pair => pair[0].ToLowerInvariant(), pair => Uri.UnescapeDataString(pair is [_, var value] ? value : ""));
        return $"{DetectLanguage.Choose("宛先", "To")}: {Uri.UnescapeDataString(parts[0])}\n"
            + $"{DetectLanguage.Choose("件名", "Subject")}: {string.Join(' ', fields["subject"])}\n\n"
            + string.Join("\n", fields["body"]).ReplaceLineEndings("\n");
    }
}
