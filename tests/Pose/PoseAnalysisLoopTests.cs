using Zelvanto.Platform.Graphics;
using Zelvanto.Pose;

namespace Zelvanto.Tests.Pose;

public class PoseAnalysisLoopTests
{
    [AvaloniaFact]
    public async Task A_backlog_is_capped_and_only_its_oldest_good_frame_is_analysed_as_it_was_taken()
    {
        await using var app = await TestApp.SignedIn("DebugMenu");
        List<byte> analysed = [];
        var loop = new PoseAnalysisLoop(app.Host.Routines, skipFrameTimeSec: 0, pixels =>
        {
            analysed.Add(pixels[0, 0].R);
            return [];
        });
        var frame = new PixelImage(1, 1);

        loop.UpdateWebcamTex(null);
        for (byte shade = 1; shade <= 8; shade++)
        {
            Assert.DoesNotContain("Too many requests", app.LogText);
            frame[0, 0] = new Color32(shade, 0, 0);
            loop.UpdateWebcamTex(frame);
        }
        await Drain();
        loop.UpdateWebcamTex(frame);
        await Drain();

        Assert.Equal([1, 8], analysed);
        Assert.Contains("Too many requests take it easy boy", app.LogText);
        Assert.Contains("GPU readback error", app.LogText);

        async Task Drain()
        {
            await app.Step();
            loop.ManagePosenetRequest();
            await app.Step();
        }
    }
}
