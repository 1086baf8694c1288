/*
 * Checks the orthographic size and the flight path that CameraController gives a ViewCamera for a
 * body region. The controller changes the camera passed to it, so the tests read their results
 * from that camera, either directly after a call or after the flight has run on the host's
 * routines.
 */
using System.Numerics;
using Zelvanto.Body;
using Zelvanto.Platform.Graphics;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Body;

public sealed class CameraControllerTests
{
    private readonly ViewCamera camera = new() { Position = new Vector3(0.03f, 1, 1), Forward = -Vector3.UnitZ };

    /// <summary>
    /// The last row has one value for all three sizes: for a person of 2.1 m the whole-body view is
    /// already at both limits, and zooming changes nothing.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(CameraGlarePart.All, 1.75f, 1f, 0.88f, 1f)]
    [InlineData(CameraGlarePart.Neck, 1.75f, 0.22f, 0.1f, 0.34f)]
    [InlineData(CameraGlarePart.OutsideLeg, 0.9f, 0.28f, 0.16f, 0.4f)]
    [InlineData(CameraGlarePart.All, 2.1f, 1.1f, 1.1f, 1.1f)]
    public async Task A_region_has_its_size_and_its_zoom_limits(
        CameraGlarePart region, float height, float size, float least, float most)
    {
        await using var app = new TestApp();
        var controller = new CameraController(camera, app.Host.Routines);

        controller.SetCameraSize(region, height);

        // Zoom steps of -9 and 9 overshoot, so the size stops at the limits. With overrideSize
        // false the region's own size stays the base for the next zoom.
        foreach (var (zoom, expected) in new[] { (0, size), (-9, least), (9, most) })
        {
            controller.Zoom(zoom, overrideSize: false);
            Assert.Equal(expected, camera.OrthographicSize, 1e-5);
        }
    }

    [AvaloniaFact]
    public async Task The_camera_flies_around_the_figure_to_a_region_at_the_height_of_the_person()
    {
        await using var app = await TestApp.SignedIn();
        // Region heights belong to a figure of 1.75 m and scale with the person: 1.58 * 1.6 / 1.75
        // puts the neck at about 1.44.
        var (controller, neck) = (new CameraController(camera, app.Host.Routines), new Vector3(0, 1.6f / 1.75f * 1.58f, 0));
        // Half a turn puts the camera behind the figure, so a straight flight to the front would
        // lead through the body.
        controller.RotateAround(180);
        var nearest = float.MaxValue;
        camera.Changed += () => nearest = Math.Min(nearest, float.Hypot(camera.Position.X, camera.Position.Z));

        controller.ChangeCenter(CameraGlarePart.Neck, 1.6f);

        Assert.Equal(0.25, await app.Until(() => camera.Position == neck + new Vector3(0.03f, 0, 1)), 0.03);
        Assert.Equal(Vector3.Normalize(neck - camera.Position), camera.Forward);
        // The horizontal distance from the body's axis never falls to 0.9, which shows that the
        // camera flew in an arc.
        Assert.True(nearest > 0.9f);
    }
}
