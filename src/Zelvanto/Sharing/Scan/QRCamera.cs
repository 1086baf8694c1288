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

    /// <summary>The text of the code in the feed's current frame, or "" when none can be read from it.</summary>
    public static async Task<string> Read(ICameraFeed? feed, QrDecoder decoder, Routines owner)
    {
        if (feed?.Frame is not { } frame)
            return "";
        try
        {
            return await decoder.Decode(frame, owner);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // A frame that the reader chokes on is one without a code: the next frame is tried as usual.
            AppHost.Current.Log.Error($"A camera frame could not be decoded: {failure.Message}");
            return "";
        }
    }

    public Task<string> GetQR() => Read(cameraFeed, decoder, Routines);

    /// <summary>Scanning takes no photo.</summary>
    public void CreateCameraImage()
    {
    }
}
