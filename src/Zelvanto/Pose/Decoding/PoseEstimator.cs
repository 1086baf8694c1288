using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose;

/// <summary>From pixels to poses, through the network and the decoder. Safe on any thread.</summary>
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
    public PoseNet.Pose[] Estimate(PixelImage upright) => Infer(Scale(upright));

    /// <summary>The same for a camera's sideways frame. It is scaled before it is turned, which is fifty times less to turn.</summary>
    public PoseNet.Pose[] Estimate(PixelImage frame, bool turnClockwise) => Infer(Scale(frame).Rotate(turnClockwise));

    /// <summary>Feeds an image to the network as it is.</summary>
    /// <exception cref="InferenceException">The model is missing or broken, or is no pose model.</exception>
    public PoseNet.Pose[] Infer(PixelImage input, int maxPoseDetections = 1, float scoreThreshold = 0.5f)
    {
        using var worker = runtime.CreateWorker(ModelPath);
        worker.Execute("image", Tensor.From(input));

        var heatmap = worker.CopyOutput("heatmap");
        Tensor Checked(Tensor map, int channels) => (map.Height, map.Width, map.Channels) == (heatmap.Height, heatmap.Width, channels)
            ? map
            : throw new InferenceException($"The maps of {ModelPath} are not those of a pose model.");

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
}
