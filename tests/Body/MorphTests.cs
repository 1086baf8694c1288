/*
 * Checks the blending of a chain of meshes, first in MorphController alone and then in
 * MeshMorphPlayer, which plays such a chain over time. A step between two neighbours lasts one
 * unit of time, so five meshes play for four seconds. Prepared hands out a player that is ready to
 * seek, and the timeline tests use it too.
 */
using System.Numerics;
using Zelvanto.Body;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Tests.Body;

public sealed class MorphTests
{
    [AvaloniaFact]
    public async Task A_time_picks_a_segment_and_a_fraction_of_it()
    {
        await using var app = new TestApp();
        var engine = new MorphController();
        engine.Init(Meshes.At(0), [Meshes.At(1), Meshes.At(3)], null);

        // The blend runs 0.001 behind the time it is given. For 1.5 that is 1.499, so 0.499 of the
        // step from 1 to 3: 1 + 0.499 × 2 = 1.998. Time 0 therefore lands just before the first
        // mesh, at -0.001, while 2.002 lies past the end and leaves the last result standing.
        foreach (var (time, x) in new[] { (0f, -0.001f), (1f, 0.999f), (1.5f, 1.998f), (2f, 2.998f) })
        {
            Assert.Equal(MorphUpdateResult.Success, engine.Update(time));
            Assert.Equal(x, engine.MorphedMesh!.Vertices[0].X, 1e-4);
            Assert.Equal(x, engine.MorphedMesh.Bounds.Min.X, 1e-4);
        }
        Assert.Equal(MorphUpdateResult.ReachEnd, engine.Update(2.002f));
        Assert.Equal(2.998f, engine.MorphedMesh!.Vertices[0].X, 1e-4);
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_step_moves_exactly_the_vertices_that_differ_and_allocates_nothing(bool generateNormals)
    {
        await using var app = new TestApp();
        var from = Enumerable.Range(0, 100).Select(i => new Vector3(0, i, -i)).ToArray();
        // Steps of 1e-6, below the 1e-5 from which the test expects movement, lie at the start, in
        // a gap from 41 to 49 and at the very end; the others are 1e-4 or the index itself.
        var steps = Enumerable.Range(0, 100).Select(i => i is < 3 or (> 40 and < 50) or 99 ? 1e-6f : i % 2 == 0 ? 1e-4f : i).ToArray();
        var to = from.Zip(steps, (point, step) => point with { X = step }).ToArray();
        var engine = new MorphController { GenerateNormals = generateNormals };
        engine.Init(Mesh.FromTriangles(from, [0, 5, 6]), [Mesh.FromTriangles(to, [0, 5, 6])], null);
        // This first update lets the second one show two things: no allocation once running, and a
        // blend taken from the source, as 0.501 must give half a step whatever the 0.9 before it
        // left behind.
        engine.Update(0.9f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Update(0.501f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.All(engine.MorphedMesh!.Vertices, (point, i) =>
        {
            Assert.Equal(steps[i] < 1e-5f ? 0 : steps[i] / 2, point.X, steps[i] * 1e-4);
            Assert.Equal(from[i], point with { X = 0 });
        });
        Assert.Equal(0, from[5].X);
    }

    [AvaloniaFact]
    public async Task A_chain_that_cannot_be_blended_says_why()
    {
        await using var app = new TestApp();
        var (engine, first) = (new MorphController(), Meshes.At(0));

        // Init accepts even an absent first mesh, so the trouble shows only in the result of
        // Update. A target with a single vertex and a first mesh destroyed after Init are told
        // apart by different results.
        Assert.True(engine.Init(null, [], null));
        Assert.Equal(MorphUpdateResult.NeedQueryErrorTable, engine.Update(0));

        engine.Init(first, [new Mesh { Vertices = [Vector3.One] }], null);
        Assert.Equal(MorphUpdateResult.InvalidData, engine.Update(0.5f));

        first.Destroy();
        Assert.Equal(MorphUpdateResult.NeedQueryErrorTable, engine.Update(0.5f));
    }

    [AvaloniaFact]
    public async Task A_chain_plays_a_second_a_step_rests_while_paused_and_starts_over_after_its_end()
    {
        await using var app = await TestApp.SignedIn();
        var player = await Prepared(app, Meshes.Chain(5));
        var events = new List<string>();
        player.playEvent += (time, duration, _) => events.Add($"play {time}/{duration}");
        player.pauseEvent += (_, _, _) => events.Add("pause");
        player.finishHandler += () => events.Add("finish");

        // Only the last seek counts: 0.25 of four seconds is 1, shown as 0.999. Play then needs
        // the remaining 3 seconds, the doubled call raises one event, and a Play after the end
        // starts from 0.
        player.Seek(0.5f);
        player.Seek(0.25f);
        await app.Advance(1);
        Assert.Equal(0.999f, player.GetVertexPositionByIndex(0).X, 1e-4);
        Assert.Null(app.Host.Frames.UntilNextFrame);

        player.Play();
        player.Play();
        Assert.Equal(3, await app.Until(() => player.IsDone), 0.05);
        Assert.Equal(4, player.Display.Mesh!.Vertices[0].X, 0.002);

        player.Play();
        Assert.Equal(["pause", "play 1/4", "finish", "play 0/4"], events);
    }

    [AvaloniaFact]
    public async Task Absent_meshes_take_after_their_neighbour_and_a_chain_of_none_is_an_error()
    {
        await using var app = await TestApp.SignedIn();
        var (first, last) = (Meshes.At(1), Meshes.At(2));
        var player = await Prepared(app, [null, first, null, last]);
        var errors = new List<MorphUpdateResult>();
        player.errorEvent += (_, result) => errors.Add(result);
        // An absent mesh takes the one before it or, at the head of the chain, the one after it.
        Assert.Equal([first, first, first, last], player.MorphMeshes);
        Assert.Equal([Vector3.Zero, Vector3.Zero], new[] { -1, 3 }.Select(player.GetVertexPositionByIndex));

        player.Initialize(player.MorphMeshes);
        Assert.True(player.IsPrepared);

        // Heard only while it is enabled, and then once.
        foreach (var isEnabled in new[] { false, true })
        {
            player.IsEnabled = isEnabled;
            player.Initialize([null, null]);
        }
        await app.Step();
        Assert.False(player.IsPrepared);
        Assert.Equal([MorphUpdateResult.InvalidData], errors);
    }

    internal static async Task<MeshMorphPlayer> Prepared(TestApp app, Mesh?[] chain)
    {
        var player = await app.Add(new MeshMorphPlayer { IsHitTestVisible = false });
        player.Initialize(chain);
        await app.Until(() => player.IsPrepared);
        return player;
    }
}
