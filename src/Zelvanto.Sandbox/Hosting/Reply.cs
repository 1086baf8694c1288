/*
 * Success and Error wrap their content under "success" or "error" and hand it to Json, which
 * writes it as UTF-8 JSON text, with status 200 unless another is given.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Zelvanto.Sandbox;

/// <summary>The shapes of JSON reply that the servers share.</summary>
internal static class Reply
{
    public static IResult Json(JsonObject body, int status = StatusCodes.Status200OK) =>
        Results.Text(body.ToJsonString(), "application/json; charset=utf-8", statusCode: status);

    public static IResult Success(JsonObject part) => Json(new() { ["success"] = part });

    public static IResult Error(int status, string code, string reason) =>
        Json(new() { ["error"] = new JsonObject { ["reason"] = reason, ["code"] = code } }, status);
}
