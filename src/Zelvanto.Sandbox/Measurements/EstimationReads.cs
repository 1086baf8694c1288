/*
 * Answers the GET requests about estimations through nested wrappers. Guard supplies the account,
 * ForClient then checks client_id, and ForEstimation looks the id up among that account's own
 * estimations. A handler therefore runs only after each wrapper around it has let the call
 * through.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The measurement server's list, single estimations, thumbnails and meshes.</summary>
internal sealed class EstimationReads(Grants grants, Estimations estimations)
{
    private const int LongestList = 50;

    public void Map(Site site)
    {
        site.Get("/estimation", ForClient(List));
        site.Get("/estimation/{id}", ForEstimation((_, estimation) => EstimationReply.List([estimation], estimations.Now)));
        site.Get("/estimation/{id}/image/response_body_mesh/body.bin", ForEstimation((_, estimation) => Mesh(estimation)));
        site.Get("/estimation/{id}/image/response_image_thumb/{pattern}.jpg", ForEstimation(Thumbnail));
    }

    private static IResult Thumbnail(Call call, Estimation estimation) =>
        Photos.ThumbnailOf(estimation, call.Route("pattern")) is { } jpeg
            ? Results.Bytes(jpeg, Photos.ContentType)
            : EstimationReply.NotFound("photo");

    /// <summary>
    /// RefuseInvalid gives null when the field is valid, and only then does ?? go on to the
    /// handler.
    /// </summary>
    private Func<Call, IResult> ForClient(Func<Call, Account, IResult> handler) => grants.Guard((call, account) =>
        EstimationReply.RefuseInvalid(("client_id", call.Query("client_id") == SandboxServer.ClientId)) ?? handler(call, account));

    private Func<Call, IResult> ForEstimation(Func<Call, Estimation, IResult> handler) => ForClient((call, account) =>
        estimations.Find(account, call.Route("id")) is { } estimation
            ? handler(call, estimation)
            : EstimationReply.NotFound("estimation"));

    private IResult List(Call call, Account account)
    {
        // Both checks run before refusing, so one reply can name both fields. A count of 50
        // passes; 0, 51 or a missing one is refused.
        var refusal = EstimationReply.RefuseInvalid(
            ("count", int.TryParse(call.Query("count"), out var count) && count is > 0 and <= LongestList),
            ("measurement_id", call.Query("measurement_id") == SandboxServer.MeasurementId));
        if (refusal is not null)
            return refusal;

        var (list, now) = (estimations.Of(account), estimations.Now);
        // An estimation without EndsAt compares as false, so one still waiting for photos never
        // matches. Filtering comes before Take, so count limits the matches and not the entries
        // searched.
        if (call.Query("result_code") is { Length: > 0 } code)
            list = list.Where(estimation => estimation.EndsAt <= now && estimation.Code.ToString() == code);
        return EstimationReply.List(list.Take(count), now);
    }

    /// <summary>
    /// An estimation that is waiting, running or failed has no mesh and gets a 404.
    /// </summary>
    private IResult Mesh(Estimation estimation) => estimation.StatusAt(estimations.Now) == EstimationStatus.Completed
        ? Results.Bytes(BodyGenerator.Generate(estimation.Input).VertexFile)
        : EstimationReply.NotFound("body");
}
