/*
 * Finds and loads the packaged bodies in the streaming assets folder. LoadAll runs Load for each
 * name at once, and Load reads one file through a data loader set to the identity transform.
 * Cancelling the owner's token ends the wait with an exception.
 */
using System.Numerics;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>The four packaged bodies, which differ in weight alone.</summary>
public static class SampleBodies
{
    public const string BINARY_PATH_FOLDER_MALE = "Models/Male";

    public static readonly IReadOnlyList<string> FileNames = ["body_0.bin", "body_m6.bin", "body_p6.bin", "body_p16.bin"];

    public static string PathOf(int fileIndex) =>
        Path.Join(AppHost.Current.StreamingAssetsFolder, BINARY_PATH_FOLDER_MALE, FileNames[fileIndex]);

    /// <summary>The mesh of a vertex file, untransformed.</summary>
    public static Task<Mesh?> Load(
        string path, bool autoSave, Routines owner, string indexResource = BinaryMeshDataLoader.BodyIndexResource)
    {
        var loader = BinaryMeshDataLoader.BinaryMeshDataFactory.GetDataLoader();
        loader.Init(indexResource, Matrix4x4.Identity);
        return loader.LoadData(path, autoSave).WaitAsync(owner.Token);
    }

    /// <summary>
    /// The results keep the order of FileNames, but null ones are dropped: without the second body,
    /// index 1 holds the third.
    /// </summary>
    public static async Task<Mesh[]> LoadAll(Routines owner) =>
        [.. (await Task.WhenAll(FileNames.Select((_, i) => Load(PathOf(i), autoSave: false, owner)))).OfType<Mesh>()];
}
