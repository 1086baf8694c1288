using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Makes a mesh from the vertex file at a path or web address.</summary>
public interface IMeshDataLoader
{
    Task<Mesh?> LoadData(string path, bool autoSave);
}
