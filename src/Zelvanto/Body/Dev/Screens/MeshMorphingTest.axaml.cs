/*
 * Plays the sample bodies through a morph player whose display is on the stage. Play loads the
 * meshes on first use, initializes the player with them, waits until it is ready and starts it.
 * Later plays reuse the kept meshes.
 */
using Avalonia.Interactivity;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.Body;

/// <summary>Loads the four sample bodies at once and plays them.</summary>
[Screen("MeshMorphingTest", IsUnlinked = true)]
public sealed partial class MeshMorphingTest : DevScreen
{
    private readonly Lock mutex = new();
    private Mesh?[]? baseMesh;

    public MeshMorphingTest()
    {
        InitializeComponent();
        stage.Subject = player.Display;
    }

    public void Play(bool updateLabel) => Routines.Run(async () =>
    {
        lblLoading.IsVisible = updateLabel;
        try
        {
            player.Initialize(baseMesh ?? await LoadBinaryMeshData());
            await PlayWhenReady();
        }
        finally
        {
            // Hides the label even when loading fails or is cancelled.
            lblLoading.IsVisible = false;
        }
    });

    public void Pause() => player.Pause();

    public async Task<Mesh?[]> LoadBinaryMeshData()
    {
        var meshes = new Mesh?[SampleBodies.FileNames.Count];
        // Each load fills the slot of its own index, so the order of the bodies does not depend on
        // which load ends first.
        await Task.WhenAll(meshes.Select((_, fileIndex) => _LoadBinaryData(meshes, fileIndex)));
        return baseMesh = meshes;
    }

    public async Task _LoadBinaryData(Mesh?[] meshes, int fileIndex)
    {
        var mesh = await SampleBodies.Load(SampleBodies.PathOf(fileIndex), autoSave: true, Routines);
        lock (mutex)
            meshes[fileIndex] = mesh;
    }

    public async Task PlayWhenReady()
    {
        // Waiting for IsPrepared alone would not end if the player turned out invalid.
        await Routines.Until(() => player.IsPrepared || player.IsInvalid);
        player.Play();
    }

    protected override void OnFirstFrame() => lblLoading.IsVisible = false;

    private void OnClickPlay(object? sender, RoutedEventArgs e) => Play(updateLabel: true);
}
