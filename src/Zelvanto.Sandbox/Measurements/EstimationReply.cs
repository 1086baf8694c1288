/*
 * Builds the JSON that the estimation handlers send back: lists, receipts and refusals. List works
 * out each status once, from a single moment passed in by the caller, and Entry derives progress,
 * outcome, code and result from that one value, so they cannot contradict each other. Refusals
 * carry an "errors" array of texts, and a receipt has the same array, empty.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The replies of the measurement server.</summary>
internal static class EstimationReply
{
    public static IResult List(IEnumerable<Estimation> estimations, DateTimeOffset now) => Reply.Json(new()
    {
        ["result"] = true,
        ["message"] = "",
        ["measurements"] = new JsonArray([.. estimations.Select(estimation => Entry(estimation, estimation.StatusAt(now)))]),
    });

    public static IResult Receipt(Estimation estimation) => Reply.Json(new()
    {
        ["created_at"] = TimeOf(estimation),
        ["estimation_id"] = estimation.Id,
        ["errors"] = new JsonArray(),
    });

    public static IResult Refusal(int status, params IEnumerable<string> errors) =>
        Reply.Json(new() { ["errors"] = new JsonArray([.. errors.Select(error => JsonValue.Create(error))]) }, status);

    /// <summary>Names every field that is wrong; null when none is.</summary>
    public static IResult? RefuseInvalid(params (string Field, bool IsValid)[] checks) => checks.All(check => check.IsValid)
        ? null
        : Refusal(StatusCodes.Status400BadRequest, from check in checks where !check.IsValid select $"{check.Field} is not valid");

    public static IResult NotFound(string what) => Refusal(StatusCodes.Status404NotFound, $"There is no such {what}");

    private static JsonObject Entry(Estimation estimation, EstimationStatus status)
    {
        // An estimation carries its code from the start, so 0 is sent until the analysis has
        // ended. With EndsAt at 10:00:01.5, a list at 10:00:01 says "in-progress" and 0; at
        // 10:00:01.5 exactly it says "completed" and 101, or "failed" and 701.
        var (progress, outcome, code) = status switch
        {
            EstimationStatus.Received => ("received", "", 0),
            EstimationStatus.InProgress => ("in-progress", "", 0),
            EstimationStatus.Completed => ("completed", "success", estimation.Code),
            _ => ("failed", "fail", estimation.Code),
        };
        // The result is an empty object unless the estimation is completed, so Measure does not
        // generate a body for the others.
        return new JsonObject
        {
            ["estimation_id"] = estimation.Id,
            ["created_at"] = TimeOf(estimation),
            ["measurement_id"] = SandboxServer.MeasurementId,
            ["status"] = progress,
            ["estimation"] = new JsonObject
            {
                ["status"] = outcome,
                ["code"] = code,
                ["input"] = Input(estimation.Input),
                ["result"] = status == EstimationStatus.Completed ? Result(estimation) : [],
            },
        };
    }

    private static JsonObject Input(BodyInput input) => new()
    {
        ["age"] = input.Age,
        ["gender"] = input.IsFemale ? "female" : "male",
        ["height"] = input.HeightMm,
        ["weight"] = input.WeightGrams,
    };

    private static JsonObject Result(Estimation estimation) => new()
    {
        ["measurement"] = new JsonObject(
            estimation.Measure().Select(figure => KeyValuePair.Create(figure.Key, (JsonNode?)figure.Value))),
    };

    /// <summary>
    /// Converted to UTC first, because the Z is literal text and demo entries carry local time:
    /// 08:00 at +09:00 becomes 23:00Z on the day before. Fractions of a second are cut off.
    /// </summary>
    private static string TimeOf(Estimation estimation) =>
        estimation.CreatedAt.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
