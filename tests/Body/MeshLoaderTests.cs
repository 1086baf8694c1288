/*
 * Covers the way of a body mesh from bytes to a Mesh and into the local cache and out again.
 * BinaryMeshDataLoader builds the mesh from vertices and a face list and, with autoSave, has it
 * written; ReadLocalCache accepts a file only if it is whole and has its record in the store.
 * MeshVerticesIO writes and deletes the cache files, and the deletion tests fix which files count
 * as the app's own. The writes run in the background, so tests step the app or await the write
 * before they look at the folder.
 */
using System.Numerics;
using Zelvanto.Api;
using Zelvanto.Body;
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Tests.Body;

public sealed class MeshLoaderTests
{
    /// <summary>
    /// Uneven scale, turn and shift are combined so that a part left out or applied in the wrong
    /// order moves the vertices.
    /// </summary>
    private static readonly Matrix4x4 Turned =
        Matrix4x4.CreateScale(2, 1, 3) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(1, 2, 3);

    [Fact]
    public void A_face_line_gives_two_triangles()
    {
        // Corners count from one in the text and from zero in the result, and only the number
        // before the slash is used. The corners 1 2 3 4 become 0 1 2 and 0 2 3; the fifth corner
        // of the second face is ignored.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], FaceList.Parse("g body\r\nf 1/1/1 2/2/2 3/3/3 4/4/4\r\nf 5 6 7 8 9"));
        // A face of three corners, a word in place of a number and a line break at the end are all
        // refused, so a damaged list cannot pass as a shorter one.
        Assert.All(["f 1 2 3", "f 1 2 3 x", "f 1 2 3 4\n"], text => Assert.Throws<FormatException>(() => FaceList.Parse(text)));
    }

    [AvaloniaTheory]
    [InlineData(GraphicsLevel.Compute)]
    [InlineData(GraphicsLevel.Drawing)]
    public async Task A_download_gives_the_same_mesh_as_its_file_with_compute_support_or_without(GraphicsLevel level)
    {
        await using var app = new TestApp();
        // The ceiling is set before the loader is created, so the loader meets the level under
        // test from the start.
        app.Host.Graphics.Ceiling = level;
        var (loader, path) = (Loader(), SampleBodies.PathOf(0));

        var computed = loader.GenerateMesh(File.ReadAllBytes(path))!;
        var read = (await loader.LoadData(path, autoSave: true))!;

        Assert.Equal(level == GraphicsLevel.Compute, app.Host.Graphics.SupportsCompute);
        Assert.Equal(VertexFile.BodyVertexCount, computed.Vertices.Length);
        // The two ways of calculating may round differently, so the vertices are compared by
        // distance and not for equality.
        Assert.InRange(computed.Vertices.Zip(read.Vertices, Vector3.Distance).Max(), 0, 1e-4f);
        Assert.Equal(2, read.Bounds.Min.Y, 0.01);
        Assert.Matches(@"bin_20260615120000_\d+$", Assert.Single(Directory.GetFiles(app.Host.DataFolder, "bin_*")));
    }

    [AvaloniaFact]
    public async Task A_file_that_is_missing_or_ends_within_a_vertex_gives_no_mesh()
    {
        await using var app = new TestApp();
        // A vertex takes 12 bytes, so 25 bytes are two vertices and one stray byte. Such a file
        // gives null, while a missing one throws.
        File.WriteAllBytes(app.Folder["torn"], new byte[25]);

        Assert.Null(await Loader().LoadData(app.Folder["torn"], autoSave: false));
        await Assert.ThrowsAsync<IOException>(() => Loader().LoadData(app.Folder["missing"], autoSave: false));
    }

    [AvaloniaTheory]
    [InlineData("missing")]
    [InlineData("short")]
    [InlineData("long")]
    [InlineData("not finite")]
    [InlineData("no record")]
    [InlineData("unreadable")]
    public async Task A_damaged_cache_counts_as_none_and_is_written_again(string damage)
    {
        await using var app = await TestApp.SignedIn();
        var (loader, file, body) = (Loader(), Path.Combine(app.Host.DataFolder, "e1.bin"), Meshes.BodyFile());
        await Cache();

        // The cache was whole before this line. The cases that damage something other than the
        // content write the same bytes back.
        File.WriteAllBytes(file, damage switch
        {
            "short" => body[..100],
            "long" => [.. body, 0],
            "not finite" => Meshes.BodyFile(float.NaN),
            _ => body,
        });
        if (damage == "missing")
            File.Delete(file);
        // The mesh file stays, but without its record in the store it must not be used.
        if (damage == "no record")
            app.Host.Store.DeleteFile();
        // An open handle that shares nothing makes the file unreadable for the loader. It is
        // closed again before the cache is rewritten.
        using (damage == "unreadable" ? new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
            Assert.Null(await loader.ReadLocalCache("e1"));

        await Cache();
        var cached = (await loader.ReadLocalCache("e1"))!;
        Assert.Equal(body, cached.data);
        Assert.Equal(("e1", 1700f), (cached.estimationId, cached.bodyHeight));

        // Loading the same model twice must give the same Mesh object, and the step afterwards
        // lets the write finish.
        async Task Cache()
        {
            var model = Meshes.Model("e1", app.Clock.GetUtcNow(), body);
            Assert.Same(await loader.LoadData(model, autoSave: true), await loader.LoadData(model, autoSave: true));
            await app.Step();
        }
    }

    /// <summary>
    /// The backslash separates folders only on Windows, but such an id is refused on every system.
    /// The mesh is still shown, since only saving needs a file name.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("../outside")]
    [InlineData(@"..\outside")]
    [InlineData("")]
    public async Task An_id_that_is_no_plain_file_name_is_shown_but_never_becomes_a_path(string id)
    {
        await using var app = await TestApp.SignedIn();

        Assert.NotNull(await Loader().LoadData(Meshes.Model(id, app.Clock.GetUtcNow(), Meshes.BodyFile()), autoSave: true));
        await app.Step();

        Assert.Empty(Directory.GetFiles(app.Folder.Path, "*.bin", SearchOption.AllDirectories));
        Assert.Null(await Loader().ReadLocalCache(id));
    }

    [AvaloniaFact]
    public async Task Deleting_the_cache_takes_every_mesh_of_the_data_folder_and_nothing_else()
    {
        await using var app = await TestApp.SignedIn();
        var data = app.Host.DataFolder;
        foreach (var id in new[] { "e1", "2026-06-15.a_b" })
            await MeshVerticesIO.MeshDump(id, Meshes.BodyFile());
        var body = Meshes.BodyFile();
        // Drafts that stopped writes left, whole and cut off part-way.
        File.WriteAllBytes(AtomicFile.DraftOf(Path.Combine(data, "e3.bin")), body);
        // A draft may be shorter than a body, because a stopped write leaves it so. A finished
        // file of the wrong length, such as e4.bin below, is not the app's.
        File.WriteAllBytes(AtomicFile.DraftOf(Path.Combine(data, "e5.bin")), body[..1000]);
        // The app's other files, and meshes by other names or in other places.
        string[] others =
        [
            SaveStore.FileName, SaveStore.KeyFileName, SaveStore.SpareFileName, AtomicFile.DraftOf(SaveStore.FileName),
            "analytics.jsonl", "bin_20260615120000_7", ".e1.bin", "e1.bin.old", "e 1.bin", "e1.tmp",
            Path.Combine("sandbox", "e1.bin"), Path.Combine("sandbox", SaveStore.FileName),
        ];
        // These files hold a perfect body, so only their name or place can save them from
        // deletion.
        var kept = others.ToDictionary(name => name, _ => body);
        // The user's own files, named as meshes are.
        kept["firmware.bin"] = new byte[1000];
        // These names would fit, so here only the content tells: four bytes too many, one vertex
        // too few, values that are not finite. A draft longer than a body is kept as well.
        kept["recording.bin"] = [.. body, 0, 0, 0, 0];
        kept["e4.bin"] = body[..^12];
        kept["nan.bin"] = Meshes.BodyFile(float.NaN);
        kept[AtomicFile.DraftOf("e7.bin")] = [.. body, 0];
        foreach (var (name, content) in kept)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(data, name))!);
            File.WriteAllBytes(Path.Combine(data, name), content);
        }
        string[] outside = [app.Folder["e1.bin"], app.Folder[Path.Combine("pictures", "e1.bin")]];
        foreach (var path in outside)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, body);
        }
        // A link is the user's own, whatever it points at and whatever its name.
        string[] links = ["e6.bin", AtomicFile.DraftOf("linked.bin")];
        // Both links lead to a valid body, so a check that followed them would take them for
        // meshes. They must stay, and so must their targets.
        File.CreateSymbolicLink(Path.Combine(data, links[0]), outside[1]);
        File.CreateSymbolicLink(Path.Combine(data, links[1]), outside[0]);

        MeshVerticesIO.DeleteAll();

        var left = Directory.GetFiles(data, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(data, path));
        // Comparing the full list catches both a file deleted too many and one left behind.
        Assert.Equal(kept.Keys.Concat(links).Order(StringComparer.Ordinal), left.Order(StringComparer.Ordinal));
        Assert.All(kept, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(data, file.Key))));
        Assert.All(outside, path => Assert.Equal(body, File.ReadAllBytes(path)));
    }

    [AvaloniaFact]
    public async Task A_mesh_that_is_being_written_while_the_cache_is_deleted_goes_once_it_is_written()
    {
        await using var app = await TestApp.SignedIn();
        var draft = AtomicFile.DraftOf(Path.Combine(app.Host.DataFolder, "e1.bin"));

        // The write goes on to put its draft in place only from the UI thread, which this test holds until the draft is written.
        var writing = MeshVerticesIO.MeshDump("e1", Meshes.BodyFile());
        Assert.True(SpinWait.SpinUntil(() => app.Host.Frames.PendingWork.All(work => work.IsCompleted), TimeSpan.FromSeconds(30)));
        Assert.Equal(VertexFile.BodyLength, new FileInfo(draft).Length);
        // The draft is complete but not yet in place, so the deletion has to reach a write that is
        // still under way.
        MeshVerticesIO.DeleteAll();
        await writing;

        Assert.Empty(Directory.GetFiles(app.Host.DataFolder, "*.bin*"));
        // The deletion stops only the write that was running; the same id can be cached again at
        // once.
        await MeshVerticesIO.MeshDump("e1", Meshes.BodyFile());
        Assert.True(MeshVerticesIO.IsModelFileDownloaded("e1"));
    }

    /// <summary>
    /// Init supplies the face list and the transform, so it has to run before anything is loaded.
    /// </summary>
    private static BinaryMeshDataLoader Loader()
    {
        var loader = BinaryMeshDataLoader.BinaryMeshDataFactory.GetDataLoader();
        loader.Init(BinaryMeshDataLoader.BodyIndexResource, Turned);
        return loader;
    }
}
