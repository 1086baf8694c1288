/*
 * Puts a title and content into the HTML frame and chooses between English and Japanese. A handler
 * makes a Page for its call, picks its wording with Text, and ends with Show, or with Notice when
 * there is only a message. Values reach the markup through Html.Of, which escapes whatever is not
 * Html already.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The frame that all pages share, in the language that was asked for.</summary>
internal sealed class Page(Call call, string? language = null)
{
    /// <summary>
    /// Read once and shared by all pages. It is Html so that quotes and &gt; in the CSS are sent
    /// unescaped.
    /// </summary>
    private static readonly Html Style = ReadStyle();

    /// <summary>"ja" or "en". An address without a language leaves the choice to the browser.</summary>
    public string Language { get; } = language ?? LanguageOf(call);

    public string Text(string english, string japanese) => Language == "ja" ? japanese : english;

    public IResult Notice(int status, string title, string message) => Show(title, Html.Of($"<p>{message}</p>"), status);

    public IResult Show(string title, Html content, int status = StatusCodes.Status200OK)
    {
        // Forms carry a ticket that works once, so a cached copy could come back with a used one.
        call.Response.Headers.CacheControl = "no-store";
        var document = Html.Of($"""
            <!doctype html>
            <html lang="{Language}">
            <head>
              <meta charset="utf-8">
              <meta name="viewport" content="width=device-width, initial-scale=1">
              <title>{title} – Zelvanto</title>
              <link rel="icon" href="data:,">
              <style>{Style}</style>
            </head>
            <body>
              <header>Zelvanto <span>{Text("Sandbox", "サンドボックス")}</span></header>
              <main>
                <h1>{title}</h1>
                {content}
              </main>
              <footer>{Text("Nothing here leaves this computer.", "データは外部に送信されません。")}</footer>
            </body>
            </html>
            """);
        return Results.Text(document.Markup, "text/html; charset=utf-8", statusCode: status);
    }

    private static string LanguageOf(Call call)
    {
        // A language named in the query wins over the browser's header; an empty one counts as not
        // named.
        var wish = call.Query("lang") is { Length: > 0 } named ? named : call.Request.Headers.AcceptLanguage.ToString();
        // Only the first preference counts: "ja-JP,en;q=0.8" gives "ja", "en-US,ja;q=0.9" gives
        // "en", and so does an empty header.
        return wish.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? "ja" : "en";
    }

    private static Html ReadStyle()
    {
        // The stylesheet has to be embedded under exactly this name, or the first use of Page
        // fails.
        using var reader = new StreamReader(typeof(Page).Assembly.GetManifestResourceStream("page.css")!);
        return new Html(reader.ReadToEnd());
    }
}
