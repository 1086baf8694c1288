/*
 * Tests the simulated cameras against a fake clock, so that no real time passes. Open starts a
 * feed and fetches its first frame, and Play then moves the clock and polls the feed in small
 * steps. The scene is a field read through a lambda, so a test can change what an open feed sees
 * by assigning it.
 */
using System.Runtime.InteropServices;
using Microsoft.Extensions.Time.Testing;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;
using ZXing;

namespace Zelvanto.Tests.Sandbox;

public class SimulatedCamerasTests
{
    private readonly FakeTimeProvider clock = new();
    private CameraScene scene = CameraScene.Person(170, isSide: true, beginsWithMistake: false);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_frame_turned_by_its_angle_is_the_upright_unmirrored_photo(int device)
    {
        using var feed = Open(isStill: true, device);

        // The feed arrives sideways: an angle of 90 is undone by a clockwise turn, any other by a
        // counter-clockwise one.
        var photo = feed.Frame!.Rotate(clockwise: feed.RotationAngle == 90);
        var upright = DemoPhoto.Still(Figure.Side(170));

        // Edges are smoothed a little differently when they are painted sideways.
        var differing = photo.Pixels.Zip(upright.Pixels).Count(p => Math.Abs(p.First.G - p.Second.G) > 24);
        Assert.Equal((1080, 1920), (photo.Width, photo.Height));
        Assert.InRange(differing, 0, 2000);
    }

    /// <summary>
    /// A moving feed gives 12 frames a second, so 10 seconds make 120, plus the one that Open
    /// fetched. A still feed adds only the corrected pose to that first frame, which makes 2.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 121)]
    public void Ten_seconds_bring_a_dozen_frames_each_or_when_still_only_the_corrected_pose(bool isStill, int frames)
    {
        scene = CameraScene.Person(170, isSide: false, beginsWithMistake: true);
        using var feed = Open(isStill);

        Play(feed, seconds: 10);

        Assert.Equal(frames, feed.FrameNumber);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_code_can_be_read_after_a_moment(bool isStill)
    {
        const string Code = "12345678-9012-3456-7890-123456789012";
        using var feed = Open(isStill);
        Play(feed, seconds: 5);
        scene = CameraScene.QrCode(Code);

        // The card is not yet readable 1 second after the scene changes, but it must be after 3.
        Play(feed, seconds: 1);
        Assert.Null(Read(feed.Frame!));

        Play(feed, seconds: 2);
        Assert.Equal(Code, Read(feed.Frame!));
    }

    private static string? Read(PixelImage frame)
    {
        // The reader takes a byte array, so the pixels are reinterpreted as four bytes each, in
        // the RGBA order named below.
        var bytes = MemoryMarshal.AsBytes(frame.Pixels.AsSpan()).ToArray();
        return new BarcodeReaderGeneric().Decode(bytes, frame.Width, frame.Height, RGBLuminanceSource.BitmapFormat.RGBA32)?.Text;
    }

    private ICameraFeed Open(bool isStill, int device = 0)
    {
        var cameras = new SimulatedCameras(clock, () => scene) { IsStill = isStill };
        var feed = cameras.Open(cameras.Devices[device].Name, 1920, 1080, 60);
        // Without this first Update a test could find no frame; it is also the frame that the
        // expected counts include.
        feed.Play();
        feed.Update();
        return feed;
    }

    private void Play(ICameraFeed feed, int seconds)
    {
        // Fifty polls of 20 ms make a second. Frames come about 83 ms apart, so none falls unseen
        // between two polls.
        for (var frame = 0; frame < seconds * 50; frame++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(20));
            feed.Update();
        }
    }
}
