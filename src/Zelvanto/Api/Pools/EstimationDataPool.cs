using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

/// <summary>The pool whose source is the measurement server.</summary>
public sealed class EstimationDataPool : DataPoolBase
{
    private const string BodyMeshPattern = "response_body_mesh/body.bin";

    private HttpRequest? httpRequest;
    private bool hasLastTimedOut;

    public void SetHttpRequest(HttpRequest? request) => httpRequest = request;

    protected override async Task<EstimationResultForModel?> GetDataFrom(EstimationResult_Measuremant measurement)
    {
        if (HasNoData(measurement))
            return EstimationResultForModel.From(measurement, InvalidReason.NoData);

        var request = httpRequest ?? throw new InvalidOperationException("The pool has no request to download with.");
        var hasTimedOut = false;
        var model = await request.GetEstimationModel(
            measurement, BodyMeshPattern, onError: error => hasTimedOut = error == WebReply.TimeoutError);

        // Waiting out every download of a silent server would take half an hour.
        var isServerSilent = hasTimedOut && hasLastTimedOut;
        hasLastTimedOut = hasTimedOut;
        if (isServerSilent)
            throw new TimeoutException("Two downloads in a row got no answer.");

        // Now, and not only once it is shown: what the period leaves out would otherwise be downloaded on every start.
        if (model.hasAvatar)
            Loader.WriteLocalCache(model);
        return model.isValid || model.invalidReason is InvalidReason.NoMesh or InvalidReason.Obsolete ? model : null;
    }
}
