using Avalonia.Controls;
using Zelvanto.Api;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Web;

namespace Zelvanto.Results;

/// <summary>One of a row's two photos. It runs one download at most, so a late answer never lands in the wrong row.</summary>
internal sealed class Thumbnail(Image image, Control loading, string side, string placeholderName)
{
    private Routines? download;

    public string Pattern => $"response_image_thumb/{side}.jpg";

    /// <summary>The estimation whose photo is on its way.</summary>
    public string? AwaitedId { get; private set; }

    public void Clear() => image.Source = null;

    public void ShowPlaceholder() => image.Source = SpriteLoader.Load(placeholderName);

    /// <summary>False when this run has not downloaded the photo; the placeholder then shows.</summary>
    public bool ShowCached(string estimationId)
    {
        var cached = SpriteLoader.Load(estimationId + side);
        image.Source = cached ?? SpriteLoader.Load(placeholderName);
        return cached is not null;
    }

    public void Stop()
    {
        download?.End();
        (download, AwaitedId, loading.IsVisible) = (null, null, false);
    }

    /// <summary>Every failure leaves the placeholder. An expired token is not refreshed for a thumbnail.</summary>
    public async Task Download(Routines owner, string estimationId, string pattern)
    {
        Stop();
        ShowPlaceholder();
        var routines = download = owner.Branch();
        (AwaitedId, loading.IsVisible) = (estimationId, true);

        var token = AppDataManager.GetUserToken()?.access_token ?? "";
        var request = HttpRequest.Authorized(WebRequest.Get(HttpRequest.ImageAddress(estimationId, pattern)), token);
        var reply = await AppHost.Current.Web.Send(request, routines);
        if (!reply.IsNetworkError && await routines.InBackground(() => PixelImage.Decode(reply.Data)) is { } photo)
        {
            var sprite = new Sprite(estimationId + side, photo.ToBitmap());
            SpriteLoader.Save(sprite.Name, sprite);
            image.Source = sprite;
        }
        Stop();
    }
}
