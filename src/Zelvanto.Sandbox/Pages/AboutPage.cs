/*
 * Explains the sandbox on a page that needs no login. Map puts it at three addresses: the legal
 * page leaves the language to Page, while the other two fix it. SandboxServer maps it on both the
 * authorisation and the member site, so the link on the login page, which names no host, works on
 * either.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>Says what the sandbox is. It also stands in for the maker's web site and its legal page.</summary>
internal static class AboutPage
{
    public const string Path = "/legal/legal_home.html";

    public static void Map(Site site)
    {
        site.Get(Path, call => Show(new Page(call)));
        site.Get("/en", call => Show(new Page(call, "en")));
        // The address says "jp", but the language code that Page compares with is "ja".
        site.Get("/jp", call => Show(new Page(call, "ja")));
    }

    public static IResult Show(Page page)
    {
        var servers = page.Text(
            "No server is configured, so the app is talking to stand-ins that run on this computer for as long as it does.",
            "サーバーが設定されていないため、アプリはこのコンピューター上で動く代わりのサーバーと通信しています。");
        var photos = page.Text(
            "They do not analyse your photos. The body and its measurements are shaped from height, weight, age and gender.",
            "写真の解析は行いません。体形と採寸値は、身長・体重・年齢・性別から作られます。");
        var data = page.Text(
            "Your values and small copies of your photos are kept in the app's data folder until you withdraw the account.",
            "入力した値と写真の縮小版は、退会するまでアプリのデータフォルダーに保存されます。");
        return page.Show(page.Text("About the sandbox", "サンドボックスについて"), Html.Of($"<p>{servers}</p><p>{photos}</p><p>{data}</p>"));
    }
}
