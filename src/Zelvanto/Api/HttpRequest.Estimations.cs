/*
 * Talks to the measurement server about estimations, their photos and their body meshes. Most
 * public methods only start a routine on the owner; the matching Enum method builds the request
 * and gives it to Complete together with the event that reports the reply. GetEstimationModel
 * differs: it is awaited, and its outcome lies in the returned model as well as in the callbacks.
 * For a new measurement the order matters: PostEstimation comes first, and the new id must be in
 * the store before PostEstimationImage sends a photo.
 */
using Zelvanto.Platform.Graphics;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

// The measurement server.
public sealed partial class HttpRequest
{
    private const int PhotoQuality = 100;

    public event RequestComplete? GetEstimationComplete;

    public event RequestComplete? GetEstimationIdComplete;

    public event RequestComplete? PostEstimationComplete;

    public event RequestComplete? PostEstimationIdImageFrontComplete;

    public event RequestComplete? PostEstimationIdImageSideComplete;

    /// <summary>
    /// The image is null when the reply is an error, so handlers must check it before use.
    /// </summary>
    public event Action<long, string, WebReply, PixelImage?>? GetEstimationIdImagePatternComplete;

    /// <summary>Where a stored photo, thumbnail or body mesh of an estimation lies.</summary>
    public static string ImageAddress(string estimationId, string pattern) =>
        $"{AppSettings.apiDomain}/estimation/{Segment(estimationId)}/image/{pattern}?client_id={AppSettings.clientId}";

    /// <summary>The newest 50 estimations. The server has no pages, so <paramref name="page"/> is not sent.</summary>
    public void GetEstimation(int page) => owner.Run(EnumGetEstimation);

    /// <summary>The newest 50 successful estimations.</summary>
    public void GetEstimationAll() => owner.Run(EnumGetEstimationAll);

    public void GetEstimationId(string id) => owner.Run(() => EnumGetEstimationId(id));

    public void PostEstimation() => owner.Run(EnumPostEstimation);

    /// <summary>
    /// True sends the front photo, false the side one, which the server knows as "right".
    /// </summary>
    public void PostEstimationImage(bool front) => owner.Run(() => EnumPostEstimationImage(front));

    public void GetEstimationImage(string estimationId, string pattern) =>
        owner.Run(() => EnumGetEstimationImage(estimationId, pattern));

    /// <summary>Downloads a body mesh. Every failure, an expired token too, yields a model without one.</summary>
    public async Task<EstimationResultForModel> GetEstimationModel(
        EstimationResult_Measuremant measurement, string pattern, Action<byte[]>? onComplete = null, Action<string>? onError = null)
    {
        var model = EstimationResultForModel.From(measurement);
        // An obsolete measurement sends no request and calls neither callback; invalidReason alone
        // tells the caller.
        if (model.ShouldDownloadData())
            await GetEstimationModelRoutine(model, pattern, onComplete, onError);
        else
            model.invalidReason = InvalidReason.Obsolete;
        // This is the same object that the download routine filled in, so either data or
        // invalidReason is set by now.
        return model;
    }

    private Task EnumGetEstimation() => GetList(filter: "");

    private Task EnumGetEstimationAll() => GetList("&result_code=101");

    /// <summary>
    /// The filter is spliced into the middle of the query, so it must be empty or begin with an
    /// ampersand. The event is wrapped in a lambda and therefore read when that is called, which
    /// includes handlers added after the request was built.
    /// </summary>
    private Task GetList(string filter) => Complete(
        WebRequest.Get($"{baseUrl}/estimation?client_id={client_id}&count=50{filter}&measurement_id={AppSettings.measurementId}"),
        () => GetEstimationComplete);

    private Task EnumGetEstimationId(string id) =>
        Complete(WebRequest.Get($"{baseUrl}/estimation/{Segment(id)}?client_id={client_id}"), () => GetEstimationIdComplete);

    /// <summary>
    /// Sends whole numbers, rounded down: a height of 178.56 cm becomes 1785 (tenths of a
    /// centimetre) and a weight of 65.25 kg becomes 65250 (grams).
    /// </summary>
    private Task EnumPostEstimation()
    {
        // The unit system changes only this code; height and weight are sent in metric units
        // either way.
        var bodyType = AppDataManager.IsMetric ? "V5PAt" : "WCG7m";
        var request = WebRequest.Post(
            baseUrl + "/estimation",
            ("client_id", client_id),
            ("height", RoundedDown(EstimationClass.Height, 10)),
            ("weight", RoundedDown(EstimationClass.Weight, 1000)),
            ("age", EstimationClass.Age.ToString()),
            ("gender", EstimationClass.Gender),
            ("measurement_id", measurement_id),
            ("extinfo_json", $"{{\n  \"body_type\": \"{bodyType}\"\n}}"));
        return Complete(request, () => PostEstimationComplete);

        // In decimal, where 64.1 kg is 64100 g and not a hair less.
        static string RoundedDown(double value, int factor) => decimal.Floor((decimal)value * factor).ToString();
    }

    private async Task EnumPostEstimationImage(bool front)
    {
        // The id and the photo are picked up before the first await, so replacing either one
        // during the encoding does not affect this upload.
        var id = AppHost.Current.Store.Load(SaveKeyNames.NewEstimation, "");
        var pattern = front ? "front" : "right";
        var photo = front ? EstimationClass.FrontImage : EstimationClass.SideImage;
        // Encoding runs in the background to keep a large photo from holding up the caller. A
        // missing photo gives an empty array, and the request is still sent.
        var jpeg = await owner.InBackground(() => photo?.EncodeJpeg(PhotoQuality) ?? []);
        var request = WebRequest.PostMultipart(
            $"{baseUrl}/estimation/{Segment(id)}/image",
            [("client_id", client_id), ("pattern", pattern)],
            new FormFile("image", pattern + ".jpg", "image/jpeg", jpeg));
        // The same flag picks the event, so each photo's result reaches its own listeners.
        await Complete(request, () => front ? PostEstimationIdImageFrontComplete : PostEstimationIdImageSideComplete);
    }

    /// <summary>
    /// Wraps the event to add the decoded image. With no subscriber the conditional call skips its
    /// arguments too, so nothing is decoded.
    /// </summary>
    private Task EnumGetEstimationImage(string estimationId, string pattern) => Complete(
        WebRequest.Get(ImageAddress(estimationId, pattern)),
        () => (code, text, reply) =>
            GetEstimationIdImagePatternComplete?.Invoke(code, text, reply, reply.IsError ? null : PixelImage.Decode(reply.Data)));

    private async Task GetEstimationModelRoutine(
        EstimationResultForModel model, string pattern, Action<byte[]>? onComplete, Action<string>? onError)
    {
        var reply = await SendOnce(WebRequest.Get(ImageAddress(model.estimationId, pattern)));
        // A reply without an error can still be something other than a complete mesh, so the bytes
        // are checked before the model takes them.
        if (reply.IsError || !VertexFile.IsWholeBody(reply.Data))
        {
            // Set before onError runs, so the callback already sees a model marked as having no
            // mesh.
            model.invalidReason = InvalidReason.NoMesh;
            onError?.Invoke(reply.IsError ? reply.Error : "The download is not a body mesh");
            return;
        }
        // Stored before onComplete for the same reason; the callback receives the same array that
        // the model holds, so changing it changes the model.
        model.data = reply.Data;
        onComplete?.Invoke(reply.Data);
    }
}
