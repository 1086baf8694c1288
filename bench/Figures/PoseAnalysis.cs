/*
 * Compares the app's whole way from a camera frame to a pose with a single run of the network on
 * input prepared beforehand. Both sides use the same picture and the same model file, and take
 * turns. If that file is missing, Measure says so and returns no comparison, so the table gets no
 * row.
 */
using Microsoft.ML.OnnxRuntime;
using Zelvanto.Platform;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Inference;
using Zelvanto.Platform.Screens;
using Zelvanto.Pose;
using Zelvanto.Sandbox;

namespace Zelvanto.Bench;

/// <summary>One analysis of the automatic selfie, from a camera's frame to the pose.</summary>
internal static class PoseAnalysis
{
    private const int Runs = 101;
    private const double HeightCm = 170;

    public static Comparison[] Measure()
    {
        using var runtime = new InferenceRuntime();
        var estimator = new PoseEstimator(runtime, Path.Combine(AppContext.BaseDirectory, "Streaming"));
        if (!File.Exists(estimator.ModelPath))
        {
            Console.Error.WriteLine("There is no pose model to measure; ./run or ./test makes it.");
            return [];
        }

        // Turned on its side here and turned upright again by the estimator, so that the turn is
        // part of the measured work.
        var frame = DemoPhoto.Still(Figure.Front(HeightCm)).Rotate(clockwise: false);
        var frames = new FrameLoop(TimeProvider.System, new Log(Console.Error, false));
        var readback = new FrameReadback(frames);

        // Height and width change places because the network sees the frame after the turn.
        var (width, height) = PoseEstimator.InputSize(frame.Height, frame.Width);
        // The baseline's input is turned, scaled and converted once, outside the timing. Its
        // tensor has the shape 1 × height × width × 3.
        var pixels = Tensor.From(frame.Rotate(clockwise: true).Resize(width, height)).Values;
        using var oneThread = new SessionOptions { IntraOpNumThreads = 1, InterOpNumThreads = 1 };
        using var network = new InferenceSession(estimator.ModelPath, oneThread);
        using var input = OrtValue.CreateTensorValueFromMemory(pixels, [1, height, width, 3]);
        using var wholeImage = OrtValue.CreateTensorValueFromMemory(PoseRegion.ToTensor(null).Values, [1, 1, 1, 3]);
        using var options = new RunOptions();

        // The outputs are disposed in each run, so that native memory doesn't pile up over the
        // warm-up and the 101 runs.
        var (app, bare) = Sampling.TimeInTurns(
            Runs, Analyse, () => network.Run(options, ["image", "region"], [input, wholeImage], network.OutputNames).Dispose());
        return [new("One pose analysis", app, bare, "ms", Goal: 3.5, $"""
            A frame of {frame.Width} × {frame.Height} is copied, scaled and turned, and the person is looked for as on a
            first analysis: on the whole image and then on the square around them, each look decoded.
            Baseline: one run of the network on a ready input, on one thread as in the app.
            """)];

        // Nothing else drives this frame loop, so the tick is given by hand between the request
        // and the use of its pixels. An empty result throws, because a run that finds nobody must
        // not pass for a fast one.
        void Analyse()
        {
            using var request = readback.Request(frame);
            frames.Tick();
            if (estimator.Estimate(request.Pixels, turnClockwise: true) is [])
                throw new InvalidDataException("The analysis found nobody.");
        }
    }
}
