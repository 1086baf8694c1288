/*
 * Carries the outcome of a request, judged by its code alone: 0 and 400 upwards are errors, while
 * a 304 is not.
 */
using System.Text;

namespace Zelvanto.Platform.Web;

/// <summary>A finished request. Its code is 0 when no whole answer arrived.</summary>
public sealed record WebReply(long ResponseCode, byte[] Data, string Error)
{
    public const string TimeoutError = "Request timeout";

    public bool IsNetworkError => ResponseCode == 0;

    public bool IsHttpError => ResponseCode >= 400;

    public bool IsError => IsNetworkError || IsHttpError;

    /// <summary>
    /// Decoding keeps a byte order mark as the first character, and a JSON parser would reject it.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Data).TrimStart('\uFEFF');

    public static WebReply NetworkError(string description) => new(0, [], description);

    public override string ToString() => $"{ResponseCode} {Error}".TrimEnd();
}
