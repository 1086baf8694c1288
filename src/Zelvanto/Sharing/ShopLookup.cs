using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Sharing;

/// <summary>What follows the lookup of a shop, whether its code was scanned or came by a link.</summary>
public static class ShopLookup
{
    /// <summary>Stores a known shop and opens the share screen; else shows an alert, then runs <paramref name="onRefused"/>.</summary>
    public static void HandleReply(string shopCode, string text, WebReply request, Routines owner, Action onRefused)
    {
        var reply = request.IsError ? null : Json.Read<StoreSuccess>(text);
        if (reply?.success is { name.Length: > 0 } shop)
        {
            AppDataManager.SetShopData(shopCode, shop.icon_url, shop.name);
            ChangeSceneUtil.GotoQREstimation();
            return;
        }

        var alert = request.IsError
            ? new Alert(DetectLanguage.Choose("サーバーエラーが発生しました", "A server error has occurred"), text)
            : Refusal(reply?.error?.reason);
        alert.Show(owner, onRefused);
    }

    private static Alert Refusal(string? reason) => new(string.IsNullOrEmpty(reason)
        ? DetectLanguage.Choose("ショップ情報の取得に失敗しました", "Failed to get shop information")
        : DetectLanguage.Choose("このお店はZelvantoに対応していません", reason));
}
