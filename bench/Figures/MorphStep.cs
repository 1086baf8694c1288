/*
 * Times the app's morph update and a hand-written loop over the same two bodies, in turns and at
 * the same blend of 0.4. One more update is then run alone to count the bytes it allocates. The
 * goal is reached only if the ratio is low enough and that count is zero.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Zelvanto.Body;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Bench;

/// <summary>One step of the morph between two of the packaged bodies.</summary>
internal static class MorphStep
{
    private const int Runs = 2001;
    private const float Time = 0.4f;

    public static Comparison[] Measure()
    {
        var (from, to) = (Body("body_0.bin"), Body("body_p16.bin"));
        var morph = new MorphController();
        morph.Init(new Mesh { Vertices = from }, [new Mesh { Vertices = to }], player: null);
        // The differences are worked out beforehand, so the loop only multiplies and adds: from 2
        // to 7 the step is 5, and at 0.4 the result is 4. The second body needs at least as many
        // vertices as the first, or the loop would run past the steps.
        var (steps, blended) = (to.Zip(from, Vector3.Subtract).ToArray(), new Vector3[from.Length]);

        var (app, plain) = Sampling.TimeInTurns(Runs, () => morph.Update(Time), () => PlainLoop(from, steps, Time, blended));
        // Counted after the timed runs, so that what only a first call allocates is left out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        morph.Update(Time);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var note = $"""
            {from.Length} vertices, bounds included, normals aside; it allocates {allocated} bytes, and the goal is none.
            Baseline: a plain loop of a + d × t, with bounds.
            """;
        return [new("One morph step", app * 1000, plain * 1000, "µs", Goal: 1.5, note) { MeetsOtherTerms = allocated == 0 }];
    }

    /// <summary>
    /// The file is read as bare floats, three to a vertex, with no header.
    /// </summary>
    private static Vector3[] Body(string name) => [.. MemoryMarshal.Cast<byte, Vector3>(
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Streaming", SampleBodies.BINARY_PATH_FOLDER_MALE, name)))];

    private static (Vector3 Min, Vector3 Max) PlainLoop(Vector3[] a, Vector3[] d, float t, Vector3[] result)
    {
        var (min, max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        for (var i = 0; i < result.Length; i++)
        {
            var point = result[i] = a[i] + (d[i] * t);
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        }
        return (min, max);
    }
}
