using Zelvanto.Body;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

/// <summary>Takes models from memory, then from the local cache, then from its own source, and picks those of a period.</summary>
public abstract class DataPoolBase : IDataPool
{
    private const int MostModels = 10;
    private const int ThinningStep = 3;

    protected static BinaryMeshDataLoader Loader => BinaryMeshDataLoader.BinaryMeshDataFactory.GetDataLoader();

    private static MainService Memory => MainService.Instance;

    public static List<EstimationResultForModel> FilterCandidateDataList(IEnumerable<EstimationResultForModel> models, int totalCount)
    {
        var now = AppHost.Current.LocalNow;
        var candidates = models
            .Where(model => ErrorLookupTable.IsCodeSuccess(model.code))
            .Where(model => model is { invalidReason: InvalidReason.Valid, hasAvatar: true })
            .OrderByDescending(model => model.CreatedDate)
            .GroupBy(model => model.CreatedDate.Date, (_, day) => day.First())
            .Where(model => (now - model.CreatedDate).TotalDays <= totalCount)
            .ToList();
        return candidates.Count <= MostModels ? candidates : FilterByPeriod(candidates);
    }

    public async Task<List<EstimationResultForModel>> GetEstimationResult(
        EstimationResult_Measuremant[]? measurements, int totalCount, string targetEstimationId)
    {
        if (targetEstimationId != "")
            return InMemory(targetEstimationId) is { } target ? [target] : [];
        measurements ??= GetMeasurements() ?? throw new InvalidOperationException("There are no measurements to find models for.");

        var models = new List<EstimationResultForModel>();
        var missing = await Take(measurements, _ => Task.FromResult<EstimationResultForModel?>(null), models);
        missing = await Take(missing, measurement => Loader.ReadLocalCache(measurement.estimation_id), models);
        await foreach (var fetched in GetDataFrom(missing.Where(measurement => InMemory(measurement.estimation_id) is null)))
            Keep(fetched);
        models.AddRange(missing.Select(measurement => InMemory(measurement.estimation_id)).OfType<EstimationResultForModel>());
        return FilterCandidateDataList(models, totalCount);
    }

    /// <summary>Whether the estimation has failed or never ran, so that there is no mesh to ask for.</summary>
    protected static bool HasNoData(EstimationResult_Measuremant measurement) =>
        measurement.HasFailStatus || string.IsNullOrEmpty(measurement.estimation?.status);

    /// <summary>Fetches, one after another, the models that no other tier had, leaving out those not worth keeping.</summary>
    /// <remarks>Each is reached only once the one before it is done with, and only while memory has no model of it.</remarks>
    protected abstract IAsyncEnumerable<EstimationResultForModel> GetDataFrom(
        IEnumerable<EstimationResult_Measuremant> measurements);

    /// <summary>The measurements to use when the caller gives none.</summary>
    protected virtual EstimationResult_Measuremant[]? GetMeasurements() => null;

    private static List<EstimationResultForModel> FilterByPeriod(List<EstimationResultForModel> models) =>
        [.. models.Where((_, i) => i % ThinningStep == 0 || i == models.Count - 1).Take(MostModels)];

    private static EstimationResultForModel? InMemory(string id) => Memory.IsEstimationModelDownload(id, out var model) ? model : null;

    // Memory is asked on both sides of the wait: an overlapping request may bring the same model.
    private static void Keep(EstimationResultForModel fetched)
    {
        if (InMemory(fetched.estimationId) is null)
            Memory.AddEstimationModel(fetched);
    }

    /// <summary>Runs one tier, a measurement at a time, and gives back the measurements that it had nothing for.</summary>
    private static async Task<List<EstimationResult_Measuremant>> Take(
        IEnumerable<EstimationResult_Measuremant> measurements,
        Func<EstimationResult_Measuremant, Task<EstimationResultForModel?>> tier,
        List<EstimationResultForModel> found)
    {
        var missing = new List<EstimationResult_Measuremant>();
        foreach (var measurement in measurements)
        {
            var id = measurement.estimation_id;
            if (InMemory(id) is null && await tier(measurement) is { } fetched)
                Keep(fetched);

            if (InMemory(id) is { } model)
                found.Add(model);
            else
                missing.Add(measurement);
        }
        return missing;
    }
}
