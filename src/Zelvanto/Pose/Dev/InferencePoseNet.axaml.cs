/*
 * Loads an embedded picture, shows it, and runs one analysis on it when the screen draws its first
 * frame. Analyse logs the model's layers and does the heavy work in the background; Show then
 * writes the result to the log, the overlay and the list of scores. An InferenceException from the
 * analysis ends in a message on the screen instead.
 */
using Avalonia.Controls;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;

namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>Runs the pose network once on a packaged still image, and logs the model's layers and what it found.</summary>
[Screen("InferencePoseNet", IsUnlinked = true)]
public sealed partial class InferencePoseNet : DevScreen
{
    private const string SampleName = "sample1";
    private const int InputSize = 256;
    private const int MaxPoses = 2;
    private const float ScoreThreshold = 0.02f;

    public InferencePoseNet() => InitializeComponent();

    protected override void OnFirstFrame() => Routines.Run(async () =>
    {
        var sample = LoadSample();
        // Set before the first await, so the picture is there while the analysis runs and stays if
        // it fails.
        picture.Source = sample.ToBitmap();
        try
        {
            Show(await Analyse(sample));
        }
        catch (InferenceException failure)
        {
            Host.Log.Error(failure.Message);
            summary.Text = DetectLanguage.Choose("モデルを読み込めません", "The pose model cannot be loaded");
        }
    });

    /// <summary>
    /// The picture must be embedded under exactly this name; without it the stream is null and the
    /// next line throws.
    /// </summary>
    private static PixelImage LoadSample()
    {
        using var resource = typeof(InferencePoseNet).Assembly.GetManifestResourceStream(SampleName)!;
        var file = new byte[resource.Length];
        resource.ReadExactly(file);
        return PixelImage.Decode(file)!;
    }

    private async Task<PoseNet.Pose[]> Analyse(PixelImage sample)
    {
        var estimator = new PoseEstimator(Host.Inference, Host.StreamingAssetsFolder);
        foreach (var layer in await Routines.InBackground(() => ModelLayer.ReadAll(estimator.ModelPath)))
            Host.Log.Debug($"Layer {layer.Name} does: {string.Join(", ", layer.Inputs)}");

        // The picture is stretched to a square whatever its shape. FullProjection makes it fill
        // that square rather than only its upper left part.
        var input = PoseNet.Scale(sample, InputSize, InputSize, FilterMode.Bilinear, PoseNet.FullProjection);
        return await Routines.InBackground(() => estimator.Infer(input, MaxPoses, ScoreThreshold));
    }

    private void Show(PoseNet.Pose[] poses)
    {
        Host.Log.Debug($"{poses.Length}");
        PosenetUtils.DebugPosesValues(poses);

        // No pose rule is checked here, so the bones always get the right colour.
        gl.DrawResults(poses, PoseCode.Right);
        // This counts all the poses returned, although the overlay leaves out those that score
        // below its own minimum.
        summary.Text = DetectLanguage.Choose($"検出したポーズ：{poses.Length}", $"Poses found: {poses.Length}");
        // Lists the keypoints of the first pose only, and nothing when there is none.
        foreach (var keypoint in poses.Take(1).SelectMany(pose => pose.Keypoints))
            scores.Children.Add(new TextBlock { Classes = { "caption" }, Text = $"{keypoint.Part} {keypoint.Score:f2}" });
    }
}
