using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

/// <summary>A generated body as the avatar shows it, in centimetres, with the faces that the app carries.</summary>
internal sealed class ShownBody
{
    public ShownBody(int heightCm, int weightKg, int age, bool isFemale)
    {
        var body = BodyGenerator.Generate(new BodyInput(heightCm * 10, weightKg * 1000, age, isFemale));
        Vertices = [.. MemoryMarshal.Cast<byte, Vector3>(body.VertexFile).ToArray().Select(v => v * new Vector3(1.125f, 1, 1.125f))];
        Measurements = body.Measurements;
    }

    public static int[][] Quads { get; } =
    [
        .. AppResource("MeshIndex").Split('\n').Where(line => line[0] != 'g')
            .Select(line => line.Split(' ')[1..].Select(number => int.Parse(number) - 1).ToArray()),
    ];

    public Vector3[] Vertices { get; }

    public IReadOnlyDictionary<string, double> Measurements { get; }

    /// <summary>Negative when the faces are wound inward.</summary>
    public double Litres => Quads.Sum(q => Vector3.Dot(Vertices[q[0]], Area(q))) / 3000;

    public static string AppResource(string name)
    {
        var app = Assembly.Load("Zelvanto");
        var resource = app.GetManifestResourceNames().Single(candidate => candidate.Replace('\\', '/') == name);
        using var reader = new StreamReader(app.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd();
    }

    /// <summary>The length of the outline in which a level plane cuts the faces between two values of x.</summary>
    public double OutlineAt(float y, float fromX, float toX) => Quads
        .Where(q => Vertices[q[0]].X > fromX && Vertices[q[0]].X < toX)
        .Sum(q => Crossings(q, y).Chunk(2).Sum(cut => Vector3.Distance(cut[0], cut[1])));

    private Vector3 Area(int[] q) => Vector3.Cross(Vertices[q[2]] - Vertices[q[0]], Vertices[q[3]] - Vertices[q[1]]) / 2;

    private IEnumerable<Vector3> Crossings(int[] quad, float y) =>
        from corner in Enumerable.Range(0, 4)
        let a = Vertices[quad[corner]]
        let b = Vertices[quad[(corner + 1) % 4]]
        where a.Y < y != b.Y < y
        select Vector3.Lerp(a, b, (y - a.Y) / (b.Y - a.Y));
}
