using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>From pixels to poses, through the network and the decoder. Safe on any thread.</summary>
/// <remarks>
/// The network reads one person from a square centred on them. So it first looks at the whole image and, when it
/// finds nobody there, at its middle square, where a distant person stands; then once more at the square around the
/// person found. A square may reach beyond the input, which is black there; each look gives the keypoints in pixels of
/// the whole input.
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
    public PoseNet.Pose[] Estimate(PixelImage upright, PoseTracking? tracking = null) => Infer(Scale(upright), tracking: tracking);

    /// <summary>The same for a camera's sideways frame. It is scaled before it is turned, which is fifty times less to turn.</summary>
    public PoseNet.Pose[] Estimate(PixelImage frame, bool turnClockwise, PoseTracking? tracking = null) =>
        Infer(Scale(frame).Rotate(turnClockwise), tracking: tracking);

    /// <summary>Feeds an image to the network at its own size.</summary>
    /// <param name="tracking">Where the last image of the same scene showed the person; it is updated.</param>
    /// <exception cref="InferenceException">The model is missing or broken, or is no pose model.</exception>
    public PoseNet.Pose[] Infer(
        PixelImage input, int maxPoseDetections = 1, float scoreThreshold = 0.5f, PoseTracking? tracking = null)
    {
        using var worker = runtime.CreateWorker(ModelPath);
        var image = Tensor.From(input);
        Pass Look(PoseRegion? region)
        {
            worker.Execute(region is { } square ? [("image", image), ("region", square.ToTensor())] : [("image", image)]);
            var next = PoseRegion.From(worker.CopyOutput("next_region"));
            return new(Decode(worker, maxPoseDetections, scoreThreshold), next) { Region = region };
        }

        // Where the person stood last; else the whole image, or its middle square, where a distant person stands.
        var found = tracking?.Region is { } last ? Look(last) : default;
        if (!found.IsFound)
            found = Look(null);
        if (!found.IsFound)
            found = Look(PoseRegion.MiddleOf(input.Width, input.Height));

        // Unless that square already was the person's own, once more on theirs.
        if (found is { IsFound: true, Next: { } own } && found.Region?.IsCloseTo(own) != true && Look(own) is { IsFound: true } closer)
            found = closer;

        if (tracking is not null)
            tracking.Region = found.IsFound ? found.Next : null;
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

        public bool IsFound => Poses is { Length: > 0 };
    }
}
