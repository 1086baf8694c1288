/*
 * Plays the one shop: describes it, takes shared measurements and serves its icon. The two share
 * addresses go through ForShop, which puts the access token check of Grants.Guard and the test of
 * the shop code before the handler. Shares are kept on the user's account, and MarkChanged has
 * them saved with the transaction.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>A measurement that the shop holds, under the name that its owner had then.</summary>
public sealed record Share(string EstimationId, string DisplayName);

/// <summary>Looks the shop up and hands it measurements.</summary>
internal sealed class ShopApi(StateStore store, Grants grants, Estimations estimations)
{
    private const string ShopName = "Atelier Aoba";
    private const string IconPath = "/icons/atelier-aoba.png";

    public void Map(Site site)
    {
        site.Get("/api/share/store/{code}", ForShop((_, _) => Describe(site)));
        site.Post("/api/share/store/{code}/estimation", ForShop(Receive));
        // Mapped without ForShop, so the icon can be fetched with neither token nor shop code. It
        // is drawn anew for each request.
        site.Get(IconPath, _ => Results.Bytes(ShopIcon.DrawPng(), "image/png"));
    }

    private static IResult Describe(Site site) => Reply.Success(new() { ["icon_url"] = site.Address + IconPath, ["name"] = ShopName });

    // A 200 with an error part: of an error status the app would never show the reason.
    private static IResult Refuse(string code, string reason) => Reply.Error(StatusCodes.Status200OK, code, reason);

    /// <summary>
    /// Guard runs first, so a bad token gives a 401 before the shop code is looked at.
    /// </summary>
    private Func<Call, IResult> ForShop(Func<Call, Account, IResult> handler) => grants.Guard((call, account) =>
        call.Route("code") == SandboxServer.ShopCode
            ? handler(call, account)
            : Refuse("store_not_found", "This shop does not work with Zelvanto"));

    private IResult Receive(Call call, Account account)
    {
        var id = call.Field("estimation_id");
        // For an unknown id the left side is null, which also differs from Completed, so one test
        // covers missing and unfinished measurements. The status depends on the time at which it
        // is asked for.
        if (estimations.Find(account, id)?.StatusAt(estimations.Now) != EstimationStatus.Completed)
            return Refuse("estimation_not_found", "There is no such finished measurement");
        if (account.User.DisplayName == "")
            return Refuse("display_name_required", "A share needs a display name");

        // Removing first keeps one share per measurement: sharing it again replaces the old entry
        // and takes the present display name.
        account.Shares.RemoveAll(share => share.EstimationId == id);
        account.Shares.Add(new Share(id, account.User.DisplayName));
        store.MarkChanged();
        return Reply.Success(new() { ["estimation_id"] = id, ["share_code"] = SandboxServer.ShopCode });
    }
}
