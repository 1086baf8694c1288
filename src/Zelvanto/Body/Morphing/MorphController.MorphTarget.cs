using System.Numerics;
using System.Runtime.InteropServices;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

public sealed partial class MorphController
{
    /// <summary>The step from one mesh to the next: which vertices move, and by how much.</summary>
    public sealed class MorphTarget
    {
        private const float SmallestSquaredStep = 1e-10f;

        private readonly Vector3[] vertexDiffs = [];

        // Ascending runs of neighbours: between two bodies nearly every vertex moves, and a run is blended in bulk.
        private readonly List<Range> modifiedVertices = [];

        public MorphTarget(Mesh previous, Mesh morphMesh)
        {
            if (previous.Vertices.Length != morphMesh.Vertices.Length)
                return;

            vertexDiffs = [.. morphMesh.Vertices.Zip(previous.Vertices, Vector3.Subtract)];
            VertexCount = vertexDiffs.Length;
            for (var i = 0; i < VertexCount; i++)
            {
                var first = i;
                while (i < VertexCount && vertexDiffs[i].LengthSquared() >= SmallestSquaredStep)
                    i++;
                if (i > first)
                    modifiedVertices.Add(first..i);
            }
        }

        /// <summary>The vertex count of both meshes; -1 when theirs differ, so that the step fits no mesh.</summary>
        public int VertexCount { get; } = -1;

        /// <summary>Writes the start positions, moved by a fraction of the step, into <paramref name="result"/>.</summary>
        public void Blend(ReadOnlySpan<Vector3> start, float fraction, Span<Vector3> result)
        {
            Index done = 0;
            foreach (var run in modifiedVertices)
            {
                start[done..run.Start].CopyTo(result[done..]);
                var blended = MemoryMarshal.Cast<Vector3, float>(result[run]);
                MultiplyAdd(Floats(start[run]), Floats(vertexDiffs.AsSpan(run)), fraction, blended);
                done = run.End;
            }
            start[done..].CopyTo(result[done..]);
        }

        private static ReadOnlySpan<float> Floats(ReadOnlySpan<Vector3> points) => MemoryMarshal.Cast<Vector3, float>(points);

        private static void MultiplyAdd(ReadOnlySpan<float> start, ReadOnlySpan<float> step, float fraction, Span<float> result)
        {
            var i = 0;
            for (; i + Vector<float>.Count <= result.Length; i += Vector<float>.Count)
                (new Vector<float>(start[i..]) + (new Vector<float>(step[i..]) * fraction)).CopyTo(result[i..]);
            for (; i < result.Length; i++)
                result[i] = start[i] + (step[i] * fraction);
        }
    }
}
