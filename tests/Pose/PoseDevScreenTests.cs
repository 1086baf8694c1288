using Zelvanto.Platform.Graphics;
using Zelvanto.Pose;
using Zelvanto.Pose.PoseNetScripts;

namespace Zelvanto.Tests.Pose;

public class PoseDevScreenTests
{
    [AvaloniaTheory]
    [InlineData("WebCameraExample", "Detect Pose", "Pose Found 1")]
    [InlineData("InferencePoseNet", "Poses found: 1", "Layer heatmap does: ")]
    public async Task The_test_screens_find_their_person_or_say_that_the_model_is_missing(string screen, string shown, string logged)
    {
        await using (var app = await TestApp.SignedIn(screen))
        {
            await app.UntilShown(shown);
            Assert.Contains(logged, app.LogText);
        }

        using var empty = new TempFolder();
        await using var bare = await TestApp.SignedIn(screen, new TestSetup { StreamingAssetsFolder = empty.Path });
        await bare.UntilShown("The pose model cannot be loaded");
    }

    [AvaloniaTheory]
    [InlineData(2.2f, 30, true)]
    [InlineData(-2.4f, 0, false)]
    public async Task The_one_axis_marker_minds_only_the_sideways_lean(float sideways, float forward, bool isLevel)
    {
        await using var app = await TestApp.SignedIn("GyroCheck", arrange: app => app.Motion.Tilt(sideways, forward));

        Assert.Equal(isLevel, app.Screen<GyroCheckController>().IsGoodGyroPosition);
    }

    [Theory]
    [InlineData(FilterMode.Point)]
    [InlineData(FilterMode.Bilinear)]
    public void Scaling_draws_into_the_upper_left_and_leaves_the_rest_clear(FilterMode mode)
    {
        var (white, clear) = (new Color32(255, 255, 255), new Color32(0, 0, 255, 0));

        var scaled = PoseNet.Scale(new PixelImage(1, 1, [white]), 9, 9, mode);

        Assert.Equal([white, white, clear, clear], [scaled[0, 8], scaled[3, 5], scaled[4, 8], scaled[0, 4]]);
    }
}
