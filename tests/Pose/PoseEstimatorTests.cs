using System.Numerics;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;
using Zelvanto.Pose;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Pose;

/// <summary>On the model that set-up makes.</summary>
public sealed class PoseEstimatorTests : IDisposable
{
    private static readonly PixelImage Photo = DemoPhoto.Still(Figure.Front(170) with { Offset = 0.1f });

    private readonly InferenceRuntime runtime = new();
    private readonly PoseEstimator estimator;

    public PoseEstimatorTests() => estimator = new PoseEstimator(runtime, Path.Combine(AppContext.BaseDirectory, "Streaming"));

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sideways_frame_yields_an_upright_person_in_pixels_of_the_input(bool turnClockwise)
    {
        var pose = Assert.Single(estimator.Estimate(Photo.Rotate(!turnClockwise), turnClockwise));

        Assert.Equal(PoseNet.PartNames, pose.Keypoints.Select(keypoint => keypoint.Part));
        Assert.InRange(At(pose, "nose").X / 145, 0.58, 0.62);
        string[] downwards = ["leftEye", "nose", "leftShoulder", "leftElbow", "leftHip", "leftKnee", "leftAnkle"];
        Assert.Equal(downwards, downwards.OrderBy(name => At(pose, name).Y));
        Assert.True(At(pose, "leftWrist").X > At(pose, "leftHip").X && At(pose, "leftHip").X > At(pose, "rightHip").X);
    }

    [Theory]
    [InlineData(144, 256)]
    [InlineData(192, 256)]
    [InlineData(256, 216)]
    public void A_square_is_mapped_back_exactly_wherever_the_image_holds_it(int width, int height)
    {
        // With black around it: the edge of an image is a hard one, which the network would see.
        var person = CentredOnBlack(Photo.Resize(128, 228), 128, 200);
        PoseNet.Pose Found(int canvasWidth, int canvasHeight)
        {
            var (left, top) = ((canvasWidth - person.Width) / 2, (canvasHeight - person.Height) / 2);
            var tracking = new PoseTracking();
            tracking.Keep(new PoseRegion(top - 50, left - 86, 300), new(canvasWidth, canvasHeight, TurnsClockwise: null));
            var pose = Assert.Single(estimator.Infer(CentredOnBlack(person, canvasWidth, canvasHeight), tracking: tracking));
            return pose with { Keypoints = [.. pose.Keypoints.Select(keypoint => keypoint with { Position = keypoint.Position - new Vector2(left, top) })] };
        }

        var onSquare = Found(256, 256);
        var onShape = Found(width, height);

        Assert.All(PoseNet.PartNames, name => Assert.InRange(Vector2.Distance(At(onSquare, name), At(onShape, name)), 0, 0.01));
    }

    [Fact]
    public void Tracking_follows_the_person_and_lets_go_when_nobody_is_left()
    {
        var tracking = new PoseTracking();
        float NoseAcross(Figure? figure) => estimator.Estimate(DemoPhoto.Still(figure), tracking) is [var pose]
            ? At(pose, "nose").X / 145
            : float.NaN;

        Assert.InRange(NoseAcross(Figure.Front(160)), 0.48, 0.52);
        var there = tracking.Region;
        Assert.InRange(NoseAcross(Figure.Front(160) with { Size = 0.35f, Offset = -0.3f }), 0.18, 0.22);
        Assert.NotEqual(there, tracking.Region);
        Assert.True(float.IsNaN(NoseAcross(null)));
        Assert.Null(tracking.Region);
    }

    [Fact]
    public void Tracking_keeps_its_square_for_frames_of_the_size_and_turn_that_it_was_found_on()
    {
        var frame = Photo.Rotate(clockwise: false);
        var tracking = new PoseTracking();
        estimator.Estimate(frame, turnClockwise: true, tracking);

        Assert.NotNull(tracking.RegionOn(new(frame.Width, frame.Height, TurnsClockwise: true)));
        Assert.Null(tracking.RegionOn(new(frame.Width, frame.Height, TurnsClockwise: false)));
        Assert.Null(tracking.RegionOn(new(frame.Width / 2, frame.Height / 2, TurnsClockwise: true)));
        Assert.Null(tracking.RegionOn(new(frame.Width, frame.Height, TurnsClockwise: null)));
    }

    [Fact]
    public void A_blank_image_shows_nobody() => Assert.Empty(estimator.Estimate(new PixelImage(1080, 1920)));

    [Fact]
    public void A_worker_outlives_the_release_of_its_model()
    {
        using var worker = runtime.CreateWorker(estimator.ModelPath);
        (string, Tensor)[] inputs = [("image", new Tensor(257, 145, 3)), ("region", PoseRegion.ToTensor(null))];
        worker.Execute(inputs);

        runtime.Release();
        worker.Execute(inputs);

        var heatmap = worker.CopyOutput("heatmap");
        Assert.Equal((17, 10, 17), (heatmap.Height, heatmap.Width, heatmap.Channels));
    }

    private static PixelImage CentredOnBlack(PixelImage image, int width, int height)
    {
        var result = new PixelImage(width, height);
        var (left, bottom) = ((width - image.Width) / 2, (height - image.Height) / 2);
        for (var y = Math.Max(0, bottom); y < Math.Min(height, bottom + image.Height); y++)
        {
            for (var x = 0; x < image.Width; x++)
                result[left + x, y] = image[x, y - bottom];
        }
        return result;
    }

    private static Vector2 At(PoseNet.Pose pose, string name) => pose.Keypoints[PoseNet.PartIds[name]].Position;
}
