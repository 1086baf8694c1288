using System.Numerics;
using Avalonia.Controls;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>A stage for a body in the centimetres of its file, seen a little from the side.</summary>
public sealed class SampleStage : UserControl
{
    private const float Distance = 200;
    private const float TurnDegrees = 25;

    private readonly MeshView view = new() { Camera = new ViewCamera() };

    public SampleStage()
    {
        var backdrop = new Border { Classes = { "backdrop" } };
        Content = new Border { Classes = { "stage" }, Child = new Panel { Children = { backdrop, view } } };
        Frame(centre: 85, halfHeight: 105);
    }

    public MeshDisplay? Subject
    {
        get => view.Subject;
        set => view.Subject = value;
    }

    /// <summary>Looks at this height of the body, from above when <paramref name="rise"/> is positive.</summary>
    public void Frame(float centre, float halfHeight, float rise = 0)
    {
        var (camera, target) = (view.Camera!, new Vector3(0, centre, 0));
        (camera.Position, camera.OrthographicSize) = (target + new Vector3(0, rise, Distance), halfHeight);
        camera.LookAt(target);
        camera.RotateAround(target, TurnDegrees);
    }
}
