using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>From pixels to poses, through the network and the decoder. Safe on any thread.</summary>
/// <remarks>
/// The network reads one person from a square centred on them. So it first looks at the whole image and, when it
/// finds nobody there, at its middle square, where a distant person stands; then once more at the square around the
/// person found. A square may reach beyond the input, which is black there; each look gives the keypoints in pixels of
/// the whole input, and counts a point as seen only where both the picture and the square hold it.
/// </remarks>
public sealed class PoseEstimator(InferenceRuntime runtime, string modelFolder, string modelName = PoseEstimator.DefaultModelName)
{
    public const string DefaultModelName = "model-mobilenet_v1_075";

    private const int LongSide = 257;
    private const int OutputStride = 16;
    private const int NmsRadius = 20;
    private const int Edges = PoseNet.NUM_KEYPOINTS - 1;

    private static readonly PoseNet Decoder = new();

    public string ModelPath { get; } = Path.Combine(modelFolder, modelName + ".bytes");

    /// <summary>The size to which an image is scaled for the network; keypoints are in its pixels.</summary>
    public static (int Width, int Height) InputSize(int width, int height) => height < width
        ? (LongSide, (int)MathF.Ceiling((float)height / width * LongSide))
        : ((int)MathF.Ceiling((float)width / height * LongSide), LongSide);

    /// <summary>The one person on an upright image, or none.</summary>
    public PoseNet.Pose[] Estimate(PixelImage upright, PoseTracking? tracking = null) =>
        Find(Scale(upright), 1, 0.5f, tracking, new(upright.Width, upright.Height, TurnsClockwise: null));

    /// <summary>The same for a camera's sideways frame. It is scaled before it is turned, which is fifty times less to turn.</summary>
    public PoseNet.Pose[] Estimate(PixelImage frame, bool turnClockwise, PoseTracking? tracking = null) =>
        Find(Scale(frame).Rotate(turnClockwise), 1, 0.5f, tracking, new(frame.Width, frame.Height, turnClockwise));

    /// <summary>Feeds an image to the network at its own size.</summary>
    /// <param name="tracking">Where the last image of the same scene showed the person; it is updated.</param>
    /// <exception cref="InferenceException">The model is missing or broken, or is no pose model.</exception>
    public PoseNet.Pose[] Infer(
        PixelImage input, int maxPoseDetections = 1, float scoreThreshold = 0.5f, PoseTracking? tracking = null) =>
        Find(input, maxPoseDetections, scoreThreshold, tracking, new(input.Width, input.Height, TurnsClockwise: null));

    private PoseNet.Pose[] Find(
        PixelImage input, int maxPoseDetections, float scoreThreshold, PoseTracking? tracking, PoseTracking.FrameShape shape)
    {
        using var worker = runtime.CreateWorker(ModelPath);
        var image = Tensor.From(input);
        Pass Look(PoseRegion? region)
        {
            worker.Execute([("image", image), ("region", PoseRegion.ToTensor(region))]);
            return new(Decode(worker, maxPoseDetections, scoreThreshold), PoseRegion.From(worker.CopyOutput("next_region")))
            {
                Region = region,
                IsCutOff = worker.CopyOutput("cut_off").Values is [> 0],
                IsAllSeen = worker.CopyOutput("all_seen").Values is [> 0],
            };
        }

        // Where the person stood last, then on the square around whom it finds there.
        Pass Follow(PoseRegion last)
        {
            var there = Look(last);
            return there is { IsFound: true, IsOnOwnSquare: false, Next: { } theirs } ? Look(theirs) : there;
        }

        // As on a new scene: the whole image, or its middle square, where a distant person stands; then, unless that
        // square already was the person's own, once more on theirs, which the tracked look may already have been.
        Pass Afresh(Pass tracked)
        {
            var found = Look(null) is { IsFound: true } whole ? whole : Look(PoseRegion.MiddleOf(input.Width, input.Height));
            if (found is not { IsFound: true, IsOnOwnSquare: false, Next: { } own })
                return found;
            // A look whose square hid part of the person that the picture holds was on a square too small or too far off
            // for them: it stands neither for their own square nor over the look that found them.
            var isTrackedOwn = tracked is { IsFound: true, IsCutOff: false, Region: { } looked } && looked.IsCloseTo(own);
            var closer = isTrackedOwn ? tracked : Look(own);
            return closer is { IsFound: true, IsCutOff: false } ? closer : found;
        }

        // A square that the person has left would judge them by where it looked: the network makes do with the part of
        // them that it is shown, and may then see a smaller person whole, or lose their feet at its edge. So what it
        // finds stands only when it has seen all of the person on their own square; else the verdict is a new scene's.
        var found = tracking?.RegionOn(shape) is { } last ? Follow(last) : default;
        if (found is not { IsFound: true, IsOnOwnSquare: true, IsAllSeen: true })
            found = Afresh(found);

        tracking?.Keep(found.IsFound ? found.Next : null, shape);
        return found.Poses ?? [];
    }

    private static PoseNet.Pose[] Decode(InferenceWorker worker, int maxPoseDetections, float scoreThreshold)
    {
        var heatmap = worker.CopyOutput("heatmap");
        Tensor Checked(Tensor map, int channels) => (map.Height, map.Width, map.Channels) == (heatmap.Height, heatmap.Width, channels)
            ? map
            : throw new InferenceException("The maps are not those of a pose model.");

        return Decoder.DecodeMultiplePosesOG(
            Checked(heatmap, PoseNet.NUM_KEYPOINTS),
            Checked(worker.CopyOutput("offset_2"), 2 * PoseNet.NUM_KEYPOINTS),
            Checked(worker.CopyOutput("displacement_fwd_2"), 2 * Edges),
            Checked(worker.CopyOutput("displacement_bwd_2"), 2 * Edges),
            OutputStride, maxPoseDetections, scoreThreshold, NmsRadius);
    }

    private static PixelImage Scale(PixelImage image)
    {
        var (width, height) = InputSize(image.Width, image.Height);
        return image.Resize(width, height);
    }

    /// <summary>What one look at a square found, and the square in which the person found would stand centred.</summary>
    private readonly record struct Pass(PoseNet.Pose[]? Poses, PoseRegion? Next)
    {
        /// <summary>The square looked at; none for the whole image.</summary>
        public PoseRegion? Region { get; init; }

        /// <summary>The square's edge hid a keypoint that the picture holds.</summary>
        public bool IsCutOff { get; init; }

        /// <summary>Every keypoint was seen, on the picture and the square.</summary>
        public bool IsAllSeen { get; init; }

        /// <summary>The square looked at is, within a little, the one in which the person found stands centred.</summary>
        public bool IsOnOwnSquare => Region is { } looked && Next is { } own && looked.IsCloseTo(own);

        public bool IsFound => Poses is { Length: > 0 };
    }
}
