using Zelvanto.Platform.Graphics;
using Zelvanto.Pose;

namespace Zelvanto.Tests.Pose;

public class PoseAnalysisLoopTests
{
    [AvaloniaFact]
    public async Task A_backlog_is_capped_and_only_its_oldest_good_frame_is_analysed_as_it_was_taken()
    {
        await using var app = await TestApp.SignedIn("DebugMenu");
        List<(byte Shade, bool TurnsClockwise)> analysed = [];
        var loop = new PoseAnalysisLoop(app.Host.Routines, skipFrameTimeSec: 0, (pixels, turnsClockwise) =>
        {
            analysed.Add((pixels[0, 0].R, turnsClockwise));
            return [];
        });
        var frame = new PixelImage(1, 1);

        loop.UpdateWebcamTex(null);
        for (byte shade = 1; shade <= 8; shade++)
        {
            Assert.DoesNotContain("Too many requests", app.LogText);
            frame[0, 0] = new Color32(shade, 0, 0);
            loop.UpdateWebcamTex(frame, turnsClockwise: shade % 2 == 1);
        }
        await Drain(app, loop);
        loop.UpdateWebcamTex(frame, turnsClockwise: false);
        await Drain(app, loop);

        Assert.Equal([(1, true), (8, false)], analysed);
        Assert.Contains("Too many requests take it easy boy", app.LogText);
        Assert.Contains("GPU readback error", app.LogText);
    }

    [AvaloniaFact]
    public async Task Any_failure_of_an_analysis_ends_the_loop_through_its_failure_event()
    {
        await using var app = await TestApp.SignedIn("DebugMenu");
        var (analyses, failures) = (0, 0);
        var loop = new PoseAnalysisLoop(app.Host.Routines, skipFrameTimeSec: 0, (_, _) =>
        {
            analyses++;
            throw new InvalidOperationException("The frame has the wrong size.");
        });
        loop.Failed += () => failures++;

        loop.UpdateWebcamTex(new PixelImage(1, 1));
        await Drain(app, loop);
        loop.UpdateWebcamTex(new PixelImage(1, 1));
        await Drain(app, loop);

        Assert.Equal((1, 1), (analyses, failures));
        Assert.Contains("The frame has the wrong size.", app.LogText);
    }

    private static async Task Drain(TestApp app, PoseAnalysisLoop loop)
    {
        await app.Step();
        loop.ManagePosenetRequest();
        await app.Step();
    }
}
