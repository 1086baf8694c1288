using Microsoft.Extensions.Time.Testing;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Inference;
using Zelvanto.Pose;
using Zelvanto.Pose.PoseNetScripts;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Pose;

/// <summary>From the pixels of drawn figures to their codes, through the real network, decoder and rules.</summary>
public sealed class DrawnFigureTests : IDisposable
{
    private const int HeightCm = 165;

    private static readonly Figure Front = Figure.Front(HeightCm);
    private static readonly Figure Side = Figure.Side(HeightCm);

    private static readonly (Figure? Figure, int Code)[] FrontCases =
    [
        (Front, PoseCode.Right),
        (null, PoseCode.NoPose),
        (Front with { Size = 0.55f }, PoseCode.TooFar),
        (Front with { Size = 0.88f }, PoseCode.TooNear),
        (Front with { Offset = -0.17f }, PoseCode.OffCentre),
        (Front with { Offset = 0.17f }, PoseCode.OffCentre),
        (Front with { ArmAngle = 8 }, PoseCode.ArmsTooClose),
        (Front with { ArmAngle = 55 }, PoseCode.ArmsTooWide),
        (Front with { ArmAngle = 19, ArmImbalance = -11 }, PoseCode.LeftArmTooClose),
        (Front with { ArmAngle = 42, ArmImbalance = 13 }, PoseCode.LeftArmTooWide),
        (Front with { ArmAngle = 19, ArmImbalance = 11 }, PoseCode.RightArmTooClose),
        (Front with { ArmAngle = 42, ArmImbalance = -13 }, PoseCode.RightArmTooWide),
        (Front with { FeetApart = 0.42f }, PoseCode.FeetTooWide),
        (Front with { FeetApart = 0 }, PoseCode.FeetTooClose),
    ];

    private static readonly (Figure? Figure, int Code)[] SideCases =
    [
        (Side, PoseCode.Right),
        (Side with { Offset = 0.2f }, PoseCode.OffCentre),
        (Side with { FeetApart = 0.2f }, PoseCode.FeetApart),
        (Side with { ArmAngle = 65 }, PoseCode.ArmNotDown),
        (Front, PoseCode.FaceNotTurned),
    ];

    private readonly FakeTimeProvider clock = new();
    private readonly InferenceRuntime runtime = new();
    private readonly PoseEstimator estimator;

    public DrawnFigureTests() => estimator = new PoseEstimator(runtime, Path.Combine(AppContext.BaseDirectory, "Streaming"));

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_mistake_gets_its_own_code(bool isSide)
    {
        var cases = isSide ? SideCases : FrontCases;

        var codes = cases.Select(each => Judge(estimator.Estimate(DemoPhoto.Still(each.Figure)), HeightCm, isSide));

        Assert.Equal(cases.Select(each => each.Code), codes.ToArray());
    }

    [Theory]
    [InlineData(100)]
    [InlineData(120)]
    [InlineData(140)]
    [InlineData(160)]
    [InlineData(185)]
    [InlineData(213)]
    public void The_simulated_person_mends_the_first_mistake_and_then_holds_both_poses(int heightCm)
    {
        var isSide = false;
        var cameras = new SimulatedCameras(clock, () => CameraScene.Person(heightCm, isSide, beginsWithMistake: true));
        using var feed = cameras.Open(cameras.Devices[1].Name, 1920, 1080, 60);
        feed.Play();
        int CodeAfter(double seconds) => Judge(PosesAfter(feed, seconds), heightCm, isSide);

        Assert.Equal(PoseCode.ArmsTooClose, CodeAfter(seconds: 3));
        Assert.All([4, 1.2, 1.2, 1.2], seconds => Assert.Equal(PoseCode.Right, CodeAfter(seconds)));

        isSide = true;
        Assert.All([1.2, 1.2, 1.2, 1.2], seconds => Assert.Equal(PoseCode.Right, CodeAfter(seconds)));
    }

    // Fresh rules each time, because they check the distance only until it has once been right.
    private static int Judge(PoseNet.Pose[] poses, int heightCm, bool isSide)
    {
        var rules = new PoseAnalysisController { TexW = 1080, TexH = 1920, HeightRatio = heightCm / 220f };
        return isSide ? rules.ValidateSidePose(poses) : rules.ValidateFrontPose(poses);
    }

    private PoseNet.Pose[] PosesAfter(ICameraFeed feed, double seconds)
    {
        for (var step = 0; step < seconds * 10; step++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(100));
            feed.Update();
        }
        return estimator.Estimate(feed.Frame!, turnClockwise: feed.RotationAngle == 90);
    }
}
