/*
 * Supplies models from a packaged estimation list and packaged mesh files, without the measurement
 * server. SetLocalDataPool reads the list, the base class takes it through GetMeasurements when
 * the caller passes none, and GetDataFrom reads a mesh for each entry that memory and cache
 * lacked.
 */
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

/// <summary>The development pool, whose source is the packaged test data.</summary>
public sealed class LocalDataPool : DataPoolBase
{
    public const string TestDataPath = "TestData/TestDataPool";

    private const string MeshFolder = "Models/Male";

    private GetEstimation? estimation;

    /// <summary>
    /// Must run before a request without measurements: while estimation is null, the base class
    /// throws InvalidOperationException.
    /// </summary>
    public void SetLocalDataPool(string dataPath) => estimation = Json.Read<GetEstimation>(TextResources.Load(dataPath));

    protected override EstimationResult_Measuremant[]? GetMeasurements() => estimation?.measurements;

    protected override async IAsyncEnumerable<EstimationResultForModel> GetDataFrom(
        IEnumerable<EstimationResult_Measuremant> measurements)
    {
        foreach (var measurement in measurements.Where(measurement => !HasNoData(measurement)))
        {
            var model = EstimationResultForModel.From(measurement);
            if (model.ShouldDownloadData())
                model.data = await Read(measurement.measurement_id);
            // An empty file counts as no mesh too, since hasAvatar accepts any array that is not
            // null. The marked model is still yielded: memory keeps it, so it is not read again,
            // and the period filter drops it.
            if (model.data is not { Length: > 0 })
                model.invalidReason = InvalidReason.NoMesh;
            yield return model;
        }
    }

    private static async Task<byte[]?> Read(string file)
    {
        var host = AppHost.Current;
        var reply = await host.Web.Send(WebRequest.Get(Path.Join(host.StreamingAssetsFolder, MeshFolder, file)), host.Routines);
        if (!reply.IsError)
            return reply.Data;
        host.Log.Debug($"Network error! {reply.Error}");
        return null;
    }
}
