using System.Text.Json;
using Zelvanto.Platform.Web;

namespace Zelvanto.ZelvantoAPI;

/// <summary>Reads the measurement server's replies. A text that cannot be read yields no record.</summary>
public static class ZelvantoApiJsonParser
{
    public static string? parcetestString { get; set; }

    public static PostEstimation? CreatePostEstimation(string? text) => Json.Read<PostEstimation>(text);

    public static PostEstimationIdImage? CreatePostEstimationIdImage(string? text) => Json.Read<PostEstimationIdImage>(text);

    /// <summary>An object that neither holds a list nor reports success is not an empty list: it is no list.</summary>
    public static GetEstimation? CreateGetEstimation(string? text) =>
        Json.Read<GetEstimation>(text) is { } list && (list.result || HoldsList(text!)) ? list : null;

    /// <summary>Writes what <see cref="parcetestString"/> reads as to the debug log.</summary>
    public static void ParseTest()
    {
        var log = AppHost.Current.Log;
        var list = Json.Read<GetEstimation>(parcetestString);
        log.Debug(list is null ? "Not an estimation list." : $"result: {list.result}, message: {list.message}");
        foreach (var entry in list?.measurements ?? [])
            log.Debug($"{entry.estimation_id} {entry.created_at} {entry.status} {entry.Code}");
    }

    private static bool HoldsList(string jsonObject)
    {
        using var document = JsonDocument.Parse(jsonObject);
        return document.RootElement.TryGetProperty(nameof(GetEstimation.measurements), out var list)
            && list.ValueKind == JsonValueKind.Array;
    }
}
