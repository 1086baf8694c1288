/*
 * Shows an avatar from a list of vertex files. With LoadOnAwake set, the first frame sizes the
 * figure by the list, initializes it and starts loading; otherwise the caller does this and calls
 * StartLoadData. LoadFiles then shows the meshes and, with AutoPlay, goes on to PlayWhenPrepared.
 */
namespace Zelvanto.Body;

/// <summary>What the names of an avatar's file list are.</summary>
public enum PathType
{
    /// <summary>Whole addresses.</summary>
    Remote,

    /// <summary>Files in a folder of the packaged assets.</summary>
    Packaged,
}

// The file-list mode: the figure comes from vertex files, and not from estimations.
public sealed partial class Model3DAvatar
{
    public PathType PathType { get; set; } = PathType.Packaged;

    public string UrlWithoutFileNames { get; set; } = "";

    public IReadOnlyList<string> FileNames { get; set; } = [];

    public bool LoadOnAwake { get; set; }

    public bool AutoPlay { get; set; }

    public void StartLoadData()
    {
        // One empty name refuses the whole list. The prefix must be set for Remote names too,
        // although AddressOf does not use it there.
        if (UrlWithoutFileNames == "" || FileNames.Count == 0 || FileNames.Contains(""))
            Host.Log.Error("either urlWihoutFileNames or fileNames is not set correctly (contains empty string).");
        else if (!IsMeshLoaded)
            Routines.Run(LoadFiles);
    }

    public async Task PlayWhenPrepared()
    {
        if (!HasScene)
            Host.Log.Error("Mesh Player not initialized!");
        if (!IsMeshLoaded)
        {
            Host.Log.Error("Data not loaded yet. Please call StartLoadData first");
            return;
        }
        // Waiting for IsInvalid as well keeps a player that can never become prepared from holding
        // this routine forever.
        await Routines.Until(() => meshPlayer.IsPrepared || meshPlayer.IsInvalid);
        meshPlayer.Play();
    }

    protected override void OnFirstFrame()
    {
        if (!LoadOnAwake)
            return;
        Count = FileNames.Count;
        Initialize();
        StartLoadData();
    }

    private async Task LoadFiles()
    {
        await ShowMeshes(FileNames, name => InitializedLoader().LoadData(AddressOf(name), autoSave: false));
        if (AutoPlay)
            await PlayWhenPrepared();
    }

    /// <summary>
    /// Path.Join, unlike Path.Combine, keeps the folder even when a name begins with a slash.
    /// </summary>
    private string AddressOf(string name) =>
        PathType == PathType.Packaged ? Path.Join(Host.StreamingAssetsFolder, UrlWithoutFileNames, name) : name;
}
