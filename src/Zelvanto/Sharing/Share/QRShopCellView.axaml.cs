using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Web;

namespace Zelvanto.Sharing;

/// <summary>The card with the stored shop's name and icon.</summary>
public sealed partial class QRShopCellView : CellView
{
    private readonly Sprite? m_tempSpriteFront = SpriteLoader.Load("Camera/Union");
    private Routines? download;

    public QRShopCellView() => InitializeComponent();

    public void SetData(string shopName, string iconUrl)
    {
        mShopName.Text = shopName != "" ? shopName : DetectLanguage.Choose("お店が選ばれていません", "No shop chosen");
        ClearImage();
        Routines.Run(() => EnumGetShopIconImage(iconUrl));
    }

    public void ClearImage() => m_ShopIcon.Source = null;

    /// <summary>Every failure leaves the placeholder. The icon's host is not ours, so it gets no token.</summary>
    public async Task EnumGetShopIconImage(string url)
    {
        WillRecycle();
        m_ShopIcon.Source = m_tempSpriteFront;

        // The address comes from outside, and any other kind would read a local file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return;

        var routines = download = Routines.Branch();
        m_ShopIconLoading.IsVisible = true;
        var reply = await Host.Web.Send(WebRequest.Get(url) with { TimeoutSeconds = HttpRequest.TimeOut }, routines);
        if (!reply.IsNetworkError && await routines.InBackground(() => PixelImage.Decode(reply.Data)) is { } icon)
            m_ShopIcon.Source = icon.ToBitmap();
        WillRecycle();
    }

    /// <summary>Stops the download.</summary>
    public void WillRecycle()
    {
        download?.End();
        (download, m_ShopIconLoading.IsVisible) = (null, false);
    }

    protected override void OnFirstFrame() => SetData(AppDataManager.GetShopName(), AppDataManager.GetShopIconUrl());
}
