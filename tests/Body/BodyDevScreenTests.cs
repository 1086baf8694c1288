/*
 * Runs the morph and timeline screens against the app's clock and checks how long they play and
 * where they end. MeshMorphing is also tested alone, added to the stage by the Add helper so that
 * it gets its frames.
 */
using Avalonia.Controls;
using Zelvanto.Body;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Tests.Body;

public sealed class BodyDevScreenTests
{
    [AvaloniaFact]
    public async Task The_morph_screen_loads_its_four_bodies_once_and_plays_them_for_three_seconds()
    {
        await using var app = await TestApp.SignedIn("MeshMorphingTest");
        var player = app.Screen<MeshMorphingTest>().player;
        // Collects the first mesh by reference over both runs. One entry means that the second
        // Play reused the loaded bodies.
        var firstMeshes = new HashSet<Mesh?>();

        for (var run = 0; run < 2; run++)
        {
            await app.Click("Play");
            await app.Until(() => player.IsPlaying);
            Assert.Equal(3, await app.Until(() => player.IsDone), 0.05);
            firstMeshes.Add(player.MorphMeshes[0]);
        }

        Assert.NotNull(Assert.Single(firstMeshes));
    }

    [AvaloniaFact]
    public async Task The_weighted_morph_finishes_each_target_in_a_second_before_the_next_begins()
    {
        await using var app = await TestApp.SignedIn();
        var morphing = await app.Add(new MeshMorphing());
        // Starting without meshes only logs a message, and the component can still be set up and
        // started afterwards.
        morphing.StartMorphAll();
        Assert.Contains("Please set MeshBase first", app.LogText);
        morphing.InitMeshData([Meshes.At(0), Meshes.At(1), Meshes.At(5)]);

        morphing.StartMorphAll();

        // The second target gains weight only after a second, when the first is complete. The
        // first mesh given is the base, so the targets are At(1) and At(5), and the final corner
        // lies at x = 5.
        Assert.Equal(1, await app.Until(() => morphing.MorphTargets[1].Weight > 0), 0.03);
        Assert.Equal(1, morphing.MorphTargets[0].Weight);
        await app.Advance(1);
        Assert.Equal(5, morphing.Display.Mesh!.Vertices[0].X);
    }

    [AvaloniaFact]
    public async Task The_slider_timeline_reports_its_drag_and_seeks()
    {
        await using var app = await TestApp.SignedIn("SliderTimelineTest");
        var screen = app.Screen<SliderTimelineTest>();
        await app.Until(() => screen.player.IsPrepared);

        // The drag is long enough to take the thumb to the end of the slider, which reads 100 and
        // seeks to second 3.
        await app.Drag(app.Visible<Slider>().Single(), right: 530, down: 0);

        Assert.True(app.Shows("Drag ended: 100"));
        Assert.Equal(3, screen.player.Time);
    }
}
