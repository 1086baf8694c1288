/*
 * Loads one vertex file into a display that the constructor has put on a stage of its own. The
 * display holds an empty mesh until GenerateMesh has finished.
 */
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Shows the mesh of one vertex file.</summary>
public sealed class MeshGenerator : Component
{
    public MeshGenerator()
    {
        Geometry = new MeshDisplay(PolygonMaterial) { Name = "Geometry", Mesh = new Mesh() };
        Content = Stage;
        Stage.Subject = Geometry;
    }

    public Material PolygonMaterial { get; } = new();

    /// <summary>The resource with the face list.</summary>
    public string IndexFilePath { get; set; } = BinaryMeshDataLoader.BodyIndexResource;

    public MeshDisplay Geometry { get; }

    public SampleStage Stage { get; } = new();

    /// <summary>
    /// Reads IndexFilePath at the call, so a different face list must be set beforehand.
    /// </summary>
    public async Task GenerateMesh(string path) =>
        Geometry.Mesh = await SampleBodies.Load(path, autoSave: true, Routines, IndexFilePath);
}
