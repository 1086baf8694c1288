/*
 * An upload takes three requests: Create checks the form and stores the estimation, then AddPhoto
 * is called once for each pattern. The estimation keeps only shrunken thumbnails, and its analysis
 * starts when the second pattern arrives. LastPhotos holds the full files, but just for the
 * estimation created last.
 */
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>Takes a new estimation and its two photos.</summary>
internal sealed class EstimationUploads(Grants grants, Estimations estimations)
{
    /// <summary>
    /// The field is compared as exact text, so the same JSON with other spacing or line breaks is
    /// refused.
    /// </summary>
    private static readonly string[] BodyTypes = ["{\n  \"body_type\": \"V5PAt\"\n}", "{\n  \"body_type\": \"WCG7m\"\n}"];

    /// <summary>The photos of the latest estimation as they arrived. They are held in memory only.</summary>
    public UploadedPhotos? LastPhotos { get; private set; }

    public void Map(Site site)
    {
        site.Post("/estimation", grants.Guard(Create));
        site.Post("/estimation/{id}/image", grants.Guard(AddPhoto));
    }

    /// <summary>
    /// Both bounds are allowed. A field that is missing, not a whole number or out of range gives
    /// null, which the caller reports as invalid.
    /// </summary>
    private static int? Number(Call call, string name, int least, int most) =>
        int.TryParse(call.Field(name), out var value) && value >= least && value <= most ? value : null;

    /// <summary>
    /// ReadExactly throws if the stream ends before the stated length, so a short read never passes
    /// as a whole photo.
    /// </summary>
    private static byte[] Read(IFormFile file)
    {
        var bytes = new byte[file.Length];
        using var stream = file.OpenReadStream();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private IResult Create(Call call, Account account)
    {
        // Wide enough for anyone, and narrow enough to catch centimetres or kilograms.
        var height = Number(call, "height", 500, 2500);
        var weight = Number(call, "weight", 10_000, 300_000);
        var age = Number(call, "age", 1, 120);
        var refusal = EstimationReply.RefuseInvalid(
            ("client_id", call.Field("client_id") == SandboxServer.ClientId),
            ("height", height is not null),
            ("weight", weight is not null),
            ("age", age is not null),
            ("gender", call.Field("gender") is "male" or "female"),
            ("measurement_id", call.Field("measurement_id") == SandboxServer.MeasurementId),
            ("extinfo_json", BodyTypes.Contains(call.Field("extinfo_json"))));
        if (refusal is not null)
            return refusal;

        // The values cannot be null here, because a null one has already led to a refusal.
        var input = new BodyInput(height!.Value, weight!.Value, age!.Value, IsFemale: call.Field("gender") == "female");
        var estimation = Estimation.Create(estimations.Now, input);
        estimations.Add(account, estimation);
        // This drops the previous estimation's files. Photos that still arrive for it get their
        // thumbnails but no longer change LastPhotos.
        LastPhotos = new UploadedPhotos(estimation.Id, null, null);
        return EstimationReply.Receipt(estimation);
    }

    private IResult AddPhoto(Call call, Account account)
    {
        if (estimations.Find(account, call.Route("id")) is not { } estimation)
            return EstimationReply.NotFound("estimation");
        // The status stays Received while either photo is missing, so until then sending a pattern
        // again replaces its earlier photo.
        if (estimation.StatusAt(estimations.Now) != EstimationStatus.Received)
            return EstimationReply.Refusal(StatusCodes.Status409Conflict, "The estimation has both of its photos");

        var pattern = call.Field("pattern");
        // Anything but exactly one JPEG file named "image" becomes an empty array, which Shrink
        // turns into null, so it is reported as an invalid image.
        var photo = call.Form.Files is [{ Name: "image", ContentType: Photos.ContentType } file] ? Read(file) : [];
        var thumbnail = Photos.Shrink(photo);
        var refusal = EstimationReply.RefuseInvalid(
            ("client_id", call.Field("client_id") == SandboxServer.ClientId),
            ("pattern", Photos.Patterns.Contains(pattern)),
            ("image", thumbnail is not null));
        if (refusal is not null)
            return refusal;

        estimations.AddThumbnail(estimation, pattern, thumbnail!);
        // The pattern has been checked by now, so one that is not Front must be Side.
        if (LastPhotos?.EstimationId == estimation.Id)
            LastPhotos = pattern == Photos.Front ? LastPhotos with { Front = photo } : LastPhotos with { Side = photo };
        return EstimationReply.Receipt(estimation);
    }
}

/// <summary>The JPEG files of one estimation; null for one that has not arrived.</summary>
public sealed record UploadedPhotos(string EstimationId, byte[]? Front, byte[]? Side);
