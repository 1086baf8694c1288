using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>On its first frame, has a display's mesh drawn as lines: one for each pair of its indices.</summary>
public sealed class @wireframe(MeshDisplay display) : Component
{
    protected override void OnFirstFrame() => display.Mesh?.SetIndices(display.Mesh.Indices, MeshTopology.Lines);
}
