namespace Zelvanto.BodyAssets;

/// <summary>A symmetrical surface of quads. Vertex i + Half.Length is the mirror image of vertex i.</summary>
internal sealed record QuadMesh(Vector3[] Half, int[][] Quads)
{
    public int VertexCount => 2 * Half.Length;

    /// <summary>Whether this is one closed surface with no handle and no edge shared by more than two quads.</summary>
    public bool IsSphere => VertexCount - Quads.Length == 2 && Edges.Distinct().Count() == 4 * Quads.Length;

    /// <summary>The sides of every quad, in the direction of its winding.</summary>
    public IEnumerable<(int From, int To)> Edges => Quads.SelectMany(quad => quad.Select((from, i) => (from, quad[(i + 1) % 4])));

    public float Volume(Vector3[] half)
    {
        var body = BodyTemplate.Mirror(half);
        return Quads.Sum(q => Vector3.Dot(body[q[0]], Vector3.Cross(body[q[2]] - body[q[0]], body[q[3]] - body[q[1]]))) / 6;
    }

    /// <summary>The text that the app reads its faces from. It must not end with a line break.</summary>
    public string ToFaceList() => string.Join('\n', Quads.Select(q => $"f {q[0] + 1} {q[1] + 1} {q[2] + 1} {q[3] + 1}").Prepend("g body"));
}
