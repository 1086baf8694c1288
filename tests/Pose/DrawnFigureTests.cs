/*
 * Draws people in many poses and distances and checks which code the pose network and the rules
 * give for each. Still pictures go through DemoPhoto and the estimator, moving ones through the
 * simulated camera, whose time comes from a fake clock, and both end in Judge. The framing test
 * describes its pictures in words and takes them apart again, so the texts in FramingCases are
 * input and not just labels. Tracked prepares the state of an earlier analysis for the cases in
 * which the person has since moved.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;
using Zelvanto.Platform.Devices;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;
using Zelvanto.Pose;
using Zelvanto.Pose.PoseNetScripts;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Pose;

/// <summary>From the pixels of drawn figures to their codes, through the real network, decoder and rules.</summary>
public sealed partial class DrawnFigureTests : IDisposable
{
    private const int HeightCm = 165;

    private static readonly Figure Front = Figure.Front(HeightCm);
    private static readonly Figure Side = Figure.Side(HeightCm);

    /// <summary>
    /// The one-sided arm cases reach the same angles as the two-sided ones: 19 - 11 = 8 for too
    /// close and 42 + 13 = 55 for too wide. The sign of the imbalance decides which arm is wrong.
    /// </summary>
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

    // At the guide's size for the usual height, with the picture's bottom edge at mid-shin.
    private static readonly Figure AtGuide = Figure.Front(160);
    /// <summary>
    /// The larger the figure, the less it has to drop to lose its feet: a size of 0.7 would give
    /// 0.5 - 0.245 = 0.255.
    /// </summary>
    private static readonly Figure WithoutFeet = AtGuide with { Drop = 0.5f - (0.35f * AtGuide.Size) };

    /// <summary>
    /// Each text must match a case in the test's switch once its ", bare wall" and tracking clauses
    /// are removed. One that matches none is drawn as an empty room.
    /// </summary>
    public static readonly TheoryData<string, int> FramingCases = new()
    {
        { "at the guide's size", PoseCode.Right },
        { "at the guide's size, bare wall", PoseCode.Right },

        // Squares that the person has moved out of: one that cuts off their legs, or one whose top runs through their
        // head, on which the network sees a smaller person whole.
        { "at the guide's size, tracked on a square that ends at 70 % of the body", PoseCode.Right },
        { "at the guide's size, tracked on a square that ends at 60 % of the body", PoseCode.Right },
        { "at the guide's size, tracked on a square 1.4 times their own that starts at 12 % of the body", PoseCode.Right },

        { "filling the picture, bare wall", PoseCode.TooNear },
        { "at half the height", PoseCode.TooFar },
        { "at half the height, bare wall", PoseCode.TooFar },
        { "at 40 %", PoseCode.TooFar },
        { "at 40 %, bare wall", PoseCode.TooFar },
        { "at 30 %", PoseCode.TooFar },
        { "at 30 %, bare wall", PoseCode.TooFar },
        { "at 30 %, bare wall, tracked on a square that ends at 80 % of the body", PoseCode.TooFar },
        { "at 20 %", PoseCode.TooFar },
        { "at 20 %, bare wall", PoseCode.TooFar },

        // The middle square finds this person smaller than they are, so that the square around them cuts off their head.
        { "at 20 %, a fifth of the picture left of centre", PoseCode.TooFar },

        { "the photo's bottom 30 % cut off", PoseCode.NotInView },
        { "the photo's bottom 30 % cut off, bare wall", PoseCode.NotInView },
        { "at the guide's size, cut at mid-shin", PoseCode.NotInView },
        { "at the guide's size, cut at mid-shin, bare wall", PoseCode.NotInView },
        { "nobody", PoseCode.NoPose },
        { "nobody, bare wall", PoseCode.NoPose },
    };

    private readonly FakeTimeProvider clock = new();
    private readonly InferenceRuntime runtime = new();
    private readonly PoseEstimator estimator;

    /// <summary>
    /// The model is read from the Streaming folder beside the test assembly.
    /// </summary>
    public DrawnFigureTests() => estimator = new PoseEstimator(runtime, Path.Combine(AppContext.BaseDirectory, "Streaming"));

    public void Dispose() => runtime.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_mistake_gets_its_own_code(bool isSide)
    {
        var cases = isSide ? SideCases : FrontCases;

        var codes = cases.Select(each => Judge(estimator.Estimate(DemoPhoto.Still(each.Figure)), HeightCm, isSide));

        // All codes are compared at once, so a failure shows the whole row and not just the first
        // wrong case.
        Assert.Equal(cases.Select(each => each.Code), codes.ToArray());
    }

    [Theory]
    [MemberData(nameof(FramingCases))]
    public void Far_and_cut_off_people_hear_what_to_change(string framing, int code)
    {
        // For "at 30 %, bare wall, tracked on a square that ends at 80 % of the body" this finds
        // the edge "ends" and the share 80. What is left after both replacements is "at 30 %",
        // which chooses the photo.
        var square = TrackedSquare().Match(framing);
        var isBare = framing.Contains(", bare wall", StringComparison.Ordinal);
        var words = TrackedSquare().Replace(framing, "").Replace(", bare wall", "");
        PixelImage Photo(Figure? figure) => DemoPhoto.Still(figure, isBare: isBare);
        var photo = words switch
        {
            "at the guide's size" => Photo(AtGuide),
            "filling the picture" => Photo(AtGuide with { Size = 0.92f }),
            "at half the height" => Photo(AtGuide with { Size = 0.5f }),
            "at 40 %" => Photo(AtGuide with { Size = 0.4f }),
            "at 30 %" => Photo(AtGuide with { Size = 0.3f }),
            "at 20 %" => Photo(AtGuide with { Size = 0.2f }),
            "at 20 %, a fifth of the picture left of centre" => Photo(AtGuide with { Size = 0.2f, Offset = -0.2f }),
            "the photo's bottom 30 % cut off" => KeepTop(Photo(AtGuide), share: 0.7f),
            "at the guide's size, cut at mid-shin" => Photo(WithoutFeet),
            _ => Photo(null),
        };

        // Without a tracking clause the estimator gets no earlier square and has to find the
        // person by itself.
        var tracking = square.Success ? Tracked(photo, square) : null;

        Assert.Equal(code, Judge(estimator.Estimate(photo, tracking), heightCm: 160, isSide: false));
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
        // The lambda reads the variable itself, so setting isSide further down makes the same
        // simulated person turn to the side while the feed runs on.
        var cameras = new SimulatedCameras(clock, () => CameraScene.Person(heightCm, isSide, beginsWithMistake: true));
        using var feed = cameras.Open(cameras.Devices[1].Name, 1920, 1080, 60);
        feed.Play();
        int CodeAfter(double seconds) => Judge(PosesAfter(feed, seconds), heightCm, isSide);

        Assert.Equal(PoseCode.ArmsTooClose, CodeAfter(seconds: 3));
        // The four seconds give the person time to correct the arms. The three short waits then
        // check that the pose holds and does not drift out of the limits.
        Assert.All([4, 1.2, 1.2, 1.2], seconds => Assert.Equal(PoseCode.Right, CodeAfter(seconds)));

        isSide = true;
        Assert.All([1.2, 1.2, 1.2, 1.2], seconds => Assert.Equal(PoseCode.Right, CodeAfter(seconds)));
    }

    // Fresh rules each time, because they check the distance only until it has once been right.
    private static int Judge(PoseNet.Pose[] poses, int heightCm, bool isSide)
    {
        // The ratio is the height's share of 220 cm, so 165 cm gives 0.75.
        var rules = new PoseAnalysisController { TexW = 1080, TexH = 1920, HeightRatio = heightCm / 220f };
        return isSide ? rules.ValidateSidePose(poses) : rules.ValidateFrontPose(poses);
    }

    /// <summary>
    /// The person's own square, scaled about its centre and moved up or down until its top or bottom lies at a share of
    /// their body, as after they have moved since the last analysis.
    /// </summary>
    private PoseTracking Tracked(PixelImage photo, Match square)
    {
        var tracking = new PoseTracking();
        // Run once only to fill in the region. The person must be found in this photo, or the next
        // line has no value to read.
        estimator.Estimate(photo, tracking);
        var own = tracking.Region!.Value;

        // The model makes a person's own square 1.3 times their height.
        var body = own.Side / 1.3f;
        // A part missing from the text gets its neutral value, 1 for the size. The invariant
        // culture keeps the point in "1.4" a decimal point on every machine.
        float Number(string name, float otherwise) => square.Groups[name] is { Success: true, Value: var text }
            ? float.Parse(text, CultureInfo.InvariantCulture)
            : otherwise;
        var side = own.Side * Number("size", otherwise: 1);
        // With an own square of side 1.3 at top 0, the body is 1 high and starts at 0.15. "Ends at
        // 70 %" puts the edge at 0.85 and the top at 0.85 - 1.3 = -0.45. "1.4 times their own that
        // starts at 12 %" gives a side of 1.82 and a top of 0.27.
        var edge = own.Top + ((own.Side - body) / 2) + (Number("share", otherwise: 0) / 100 * body);
        var top = square.Groups["edge"].Value == "starts" ? edge : edge - side;
        var moved = new PoseRegion(top, own.Left + ((own.Side - side) / 2), side);
        // Kept with the photo's size and no turn, just as the photo is analysed afterwards, so
        // that the square applies to it.
        tracking.Keep(moved, new(photo.Width, photo.Height, TurnsClockwise: null));
        return tracking;
    }

    /// <summary>
    /// The size is optional, and the clause must close the text, so in FramingCases it comes after
    /// ", bare wall".
    /// </summary>
    [GeneratedRegex(@", tracked on a square (?:(?<size>[\d.]+) times their own )?"
        + @"that (?<edge>starts|ends) at (?<share>\d+) % of the body$")]
    private static partial Regex TrackedSquare();

    /// <summary>The top of a photo, made portrait again as the webcam's frames are: cut to 9 : 16 and scaled to the photo's size.</summary>
    private static PixelImage KeepTop(PixelImage photo, float share)
    {
        // A photo of 1080 by 1920 with a share of 0.7 leaves 1344 rows and 756 columns, which is 9
        // : 16 again.
        var (rows, columns) = ((int)(photo.Height * share), (int)(photo.Height * share * 9 / 16));
        var top = new PixelImage(columns, rows);
        for (var y = 0; y < rows; y++)
        {
            // Row 0 is the bottom of a picture, so the top part begins at photo.Height - rows,
            // here 576. The columns are taken from the middle, here from 162 on.
            for (var x = 0; x < columns; x++)
                top[x, y] = photo[((photo.Width - columns) / 2) + x, photo.Height - rows + y];
        }
        return top.Resize(photo.Width, photo.Height);
    }

    private PoseNet.Pose[] PosesAfter(ICameraFeed feed, double seconds)
    {
        // Time passes in steps of a tenth of a second with an update after each, so 1.2 seconds
        // are 12 frames and the person moves gradually. Only the last frame is analysed.
        for (var step = 0; step < seconds * 10; step++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(100));
            feed.Update();
        }
        // A feed that reports 90 degrees delivers its frames lying on their side, and the
        // estimator has to turn them upright.
        return estimator.Estimate(feed.Frame!, turnClockwise: feed.RotationAngle == 90);
    }
}
