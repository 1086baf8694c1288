using System.Diagnostics.CodeAnalysis;
using Zelvanto.Api;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Shell;

// The model store: the data pool of the run, and every model that it has obtained.
public sealed partial class MainService
{
    private readonly List<EstimationResultForModel> downloadedEstimationList = [];
    private IDataPool? dataPool;

    /// <summary>The list that the model display received last.</summary>
    public GetEstimation? CurrentEstimation { get; set; }

    public bool ModelGenerationSupport => AppHost.Current.Graphics.SupportsCompute;

    public bool IsDebugEnvironment => dataPool is LocalDataPool;

    public int DownloadedCount => downloadedEstimationList.Count;

    public IEnumerable<EstimationResultForModel> FailedDownloads => downloadedEstimationList.Where(IsFailedDownload);

    /// <summary>The class of the pool. Only development changes it; the next <see cref="GetDataPool"/> then makes a new one.</summary>
    internal Type DataPoolType
    {
        get;
        set => (field, dataPool) = (value, null);
    } = typeof(EstimationDataPool);

    public IDataPool GetDataPool() => dataPool ??= (IDataPool)Activator.CreateInstance(DataPoolType)!;

    public void AddEstimationModel(EstimationResultForModel model) => downloadedEstimationList.Add(model);

    public void AddEstimationModels(IEnumerable<EstimationResultForModel> models) => downloadedEstimationList.AddRange(models);

    public bool IsEstimationModelDownload(string estimation_id) => IsEstimationModelDownload(estimation_id, out _);

    public bool IsEstimationModelDownload(string estimation_id, [NotNullWhen(true)] out EstimationResultForModel? model)
    {
        model = downloadedEstimationList.Find(one => one.estimationId == estimation_id);
        return model is not null;
    }

    /// <summary>The models with those ids whose place in the whole store is a multiple of the interval.</summary>
    public IEnumerable<EstimationResultForModel> GetDownloadedEstimationModel(IEnumerable<string> estimation_ids, int sampleInterval) =>
        downloadedEstimationList.Where((model, index) => index % sampleInterval == 0 && estimation_ids.Contains(model.estimationId));

    /// <summary>The model's place in the store and its local time of creation; -1 and none when it is not there.</summary>
    public (int Index, DateTime? Created) GetSpecifiedEstimationIndex(string estimationId)
    {
        var index = downloadedEstimationList.FindIndex(model => model.estimationId == estimationId);
        return (index, index < 0 ? null : downloadedEstimationList[index].CreatedDate);
    }

    public void ForgetFailedDownloads() => downloadedEstimationList.RemoveAll(IsFailedDownload);

    private static bool IsFailedDownload(EstimationResultForModel model) => model.invalidReason == InvalidReason.NoMesh;
}
