using Zelvanto.Capture;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Sharing;

/// <summary>The scanning screen's camera: the rear one, with a decoder for its frames.</summary>
public sealed class QRCamera : CameraComponent
{
    private readonly QrDecoder decoder = new();

    public QRCamera()
        : base(cameraNumber: 1) => Content = cameraImage;

    public override CameraPreview cameraImage { get; } = new() { Name = "CameraImage" };

    public ICameraFeed? cameraFeed => cameraImage.Feed;

    /// <summary>The text of the code in the feed's current frame, or "".</summary>
    public static async Task<string> Read(ICameraFeed? feed, QrDecoder decoder, Routines owner) =>
        feed?.Frame is { } frame ? await decoder.Decode(frame, owner) : "";

    public Task<string> GetQR() => Read(cameraFeed, decoder, Routines);

    /// <summary>Scanning takes no photo.</summary>
    public void CreateCameraImage()
    {
    }
}
