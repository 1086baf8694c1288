/*
 * Checks the packaged face list as a graph, and checks the packaged sample measurements against
 * what BodyGenerator makes from the same inputs. The first test turns the quads into directed
 * edges, then uses edge counts, edge pairing and a walk over neighbours. The second feeds the
 * stored inputs back to the generator and compares vertex files and figures within a tolerance.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public class PackagedBodyTests
{
    [Fact]
    public void The_face_list_joins_every_vertex_into_one_closed_surface()
    {
        var quads = ShownBody.Quads;
        Assert.True(quads.All(quad => quad.Length == 4));
        // A set drops repeats, so the count below reaches four per quad only if no two faces run
        // along an edge in the same direction.
        var edges = quads.SelectMany(quad => quad.Select((from, i) => (From: from, To: quad[(i + 1) % 4]))).ToHashSet();

        Assert.Equal(4 * quads.Length, edges.Count);
        Assert.True(edges.All(edge => edges.Contains((edge.To, edge.From))));
        // Euler's formula for a sphere, V - E + F = 2. Two directed edges make one real edge, so E
        // is 2F and F must be 32076.
        Assert.Equal(2, 32078 - edges.Count / 2 + quads.Length);

        var neighbours = edges.ToLookup(edge => edge.From, edge => edge.To);
        var reached = new HashSet<int> { 0 };
        // Add returns false for a vertex already reached, so the front shrinks to nothing and the
        // loop ends.
        for (int[] front = [0]; front.Length > 0;)
            front = [.. front.SelectMany(vertex => neighbours[vertex]).Where(reached.Add)];
        Assert.True(reached.SetEquals(Enumerable.Range(0, 32078)));
    }

    [Fact]
    public void The_development_pool_and_its_sample_files_are_what_the_generator_makes()
    {
        using var pool = JsonDocument.Parse(ShownBody.AppResource("TestData/TestDataPool"));
        var entries = pool.RootElement.GetProperty("measurements").EnumerateArray().ToArray();

        Assert.Equal(4, entries.Length);
        foreach (var entry in entries)
        {
            var estimation = entry.GetProperty("estimation");
            int Input(string key) => estimation.GetProperty("input").GetProperty(key).GetInt32();
            var body = BodyGenerator.Generate(new BodyInput(Input("height"), Input("weight"), Input("age"), IsFemale: false));
            var figures = estimation.GetProperty("result").GetProperty("measurement");
            var file = File.ReadAllBytes($"{AppContext.BaseDirectory}Streaming/Models/Male{entry.GetProperty("measurement_id")}");

            // Another processor may round the last bit differently.
            Assert.Equal(Floats(body.VertexFile), Floats(file), (a, b) => Math.Abs(a - b) < 0.001);
            Assert.All(body.Measurements, figure => Assert.Equal(figure.Value, figures.GetProperty(figure.Key).GetDouble(), 0.11));
        }
    }

    private static float[] Floats(byte[] file) => MemoryMarshal.Cast<byte, float>(file).ToArray();
}
