/*
 * Shows two bodies on two stages, one cut by a plane that follows the slider and one drawn as
 * lines. The meshes arrive after the first frame.
 */
using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>One sample body cut at the slider's height, and another as a wireframe.</summary>
[Screen("MeshSectionTest", IsUnlinked = true)]
public sealed partial class MeshSectionTest : DevScreen
{
    private readonly MeshDisplay cut = new();
    private readonly MeshDisplay wire = new();

    public MeshSectionTest()
    {
        InitializeComponent();
        (cutStage.Subject, wireStage.Subject) = (cut, wire);
        cutStage.Frame(centre: 85, halfHeight: 105, rise: 70);
        wireStage.Frame(centre: 160, halfHeight: 18);

        var plane = new ClippingPlane(cut.Material);
        cutHeight.ValueChanged += (_, _) => Cut();
        // Places the plane for the slider's starting value, before any change is raised.
        Cut();

        void Cut() => plane.Place(Vector3.UnitY * (float)cutHeight.Value, Vector3.UnitY);
    }

    protected override void OnFirstFrame() => Routines.Run(async () =>
    {
        var bodies = await SampleBodies.LoadAll(Routines);
        (cut.Mesh, wire.Mesh) = (bodies[^1], bodies[0]);
        // Added only now because it converts the mesh on its first frame, and the mesh must be
        // there by then.
        grid.Children.Add(new wireframe(wire));
    });
}
