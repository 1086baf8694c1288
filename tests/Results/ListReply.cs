/*
 * Builds list replies for the sandbox and picks list and thumbnail requests from its journal.
 * Entry makes one measurement, Text wraps entries in the reply's JSON, and Of turns them into an
 * action that a test runs while arranging the app.
 */
using System.Text.Json;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Results;

/// <summary>Estimation lists that the sandbox would never send by itself.</summary>
internal static class ListReply
{
    public const string Path = "GET /estimation";

    /// <summary>
    /// Lengths are in millimetres. The waist is twice the neck, so a test can tell which part is
    /// shown: 350 gives 700.
    /// </summary>
    public static object Entry(
        string createdAt, double neckMm = 350, int code = 101, string status = "completed", string id = "id") => new
        {
            estimation_id = id,
            created_at = createdAt,
            status,
            estimation = new { code, result = new { measurement = new { neck_girth = neckMm, waist_girth = 2 * neckMm } } },
        };

    /// <summary>
    /// Without entries this is a valid reply with an empty list.
    /// </summary>
    public static string Text(params object[] entries) => JsonSerializer.Serialize(new { result = true, measurements = entries });

    public static Action<TestApp> Of(params object[] entries) => app => app.Sandbox.Faults.Set(Path, Fault.Body(Text(entries)));

    /// <summary>
    /// Compares the whole path, so requests for a single estimation's images are not counted.
    /// </summary>
    public static JournalEntry[] ListRequests(this TestApp app) =>
        [.. app.Sandbox.Requests.Where(request => request.Path == "/estimation")];

    public static JournalEntry[] ThumbnailRequests(this TestApp app) =>
        [.. app.Sandbox.Requests.Where(request => request.Path.Contains("response_image_thumb"))];
}
