using System.Text;
using Zelvanto.Platform.Storage;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Body;

// A cached model is two pieces: its record in the save store, and its vertices in a file.
public sealed partial class BinaryMeshDataLoader
{
    public const string FILE_NAME_ESTIMATION_EXCLUDE_MODEL = "{0}.erm";

    private static readonly CompositeFormat RecordKeyFormat = CompositeFormat.Parse(FILE_NAME_ESTIMATION_EXCLUDE_MODEL);

    private readonly HashSet<string> beingWritten = [];

    public static EstimationResultForModel? LoadHeadFromSaveStore(string key) =>
        AppHost.Current.Store.Load<EstimationResultForModel>(key);

    public static Task<byte[]?> LoadBodyFromSaveStore(string key) => SaveStoreAsyncLoad(key);

    public static async Task<byte[]?> SaveStoreAsyncLoad(string key) => (await MeshVerticesInfo.MeshUndump(key))?.buffer;

    /// <summary>The cached model of an estimation id; null unless both of its pieces are there and sound.</summary>
    public async Task<EstimationResultForModel?> ReadLocalCache(string key)
    {
        if (!MeshVerticesIO.IsModelFileDownloaded(key) || LoadHeadFromSaveStore(RecordKey(key)) is not { } model)
            return null;
        model.data = await LoadBodyFromSaveStore(key);
        return model.data is null ? null : model;
    }

    /// <summary>Writes whichever piece is missing. The file is written in the background.</summary>
    public void WriteLocalCache(EstimationResultForModel model)
    {
        var id = model.estimationId;
        if (!MeshVerticesIO.IsPlainFileName(id))
            return;
        if (LoadHeadFromSaveStore(RecordKey(id)) is null)
            host.Store.Save(RecordKey(id), model);
        if (model.data is { Length: > 0 } bytes && !MeshVerticesIO.IsModelFileDownloaded(id) && beingWritten.Add(id))
            host.Routines.Run(() => WriteFile(id, bytes));
    }

    private static string RecordKey(string estimationId) => string.Format(null, RecordKeyFormat, estimationId);

    private async Task WriteFile(string id, byte[] bytes)
    {
        try
        {
            await MeshVerticesInfo.MeshDump(id, new MeshVerticesInfo(bytes));
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            host.Log.Error($"A mesh could not be cached, and will be downloaded again: {failure.Message}");
        }
        finally
        {
            beingWritten.Remove(id);
        }
    }
}
