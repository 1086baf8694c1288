using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

/// <summary>The pool whose source is the measurement server.</summary>
public sealed class EstimationDataPool : DataPoolBase
{
    private const string BodyMeshPattern = "response_body_mesh/body.bin";

    private HttpRequest? httpRequest;

    public void SetHttpRequest(HttpRequest? request) => httpRequest = request;

    /// <exception cref="TimeoutException">Two downloads in a row of this request got no answer.</exception>
    protected override async IAsyncEnumerable<EstimationResultForModel> GetDataFrom(
        IEnumerable<EstimationResult_Measuremant> measurements)
    {
        // Of this request alone: a server that was silent on an earlier visit may well answer now.
        var hasLastTimedOut = false;
        foreach (var measurement in measurements)
        {
            if (HasNoData(measurement))
            {
                yield return EstimationResultForModel.From(measurement, InvalidReason.NoData);
                continue;
            }

            var request = httpRequest ?? throw new InvalidOperationException("The pool has no request to download with.");
            var hasTimedOut = false;
            var model = await request.GetEstimationModel(
                measurement, BodyMeshPattern, onError: error => hasTimedOut = error == WebReply.TimeoutError);

            // Waiting out every download of a silent server would take half an hour.
            if (hasTimedOut && hasLastTimedOut)
                throw new TimeoutException("Two downloads in a row got no answer.");
            hasLastTimedOut = hasTimedOut;

            // Now, and not only once it is shown: what the period leaves out would otherwise be downloaded on every start.
            if (model.hasAvatar)
                Loader.WriteLocalCache(model);
            if (model.isValid || model.invalidReason is InvalidReason.NoMesh or InvalidReason.Obsolete)
                yield return model;
        }
    }
}
