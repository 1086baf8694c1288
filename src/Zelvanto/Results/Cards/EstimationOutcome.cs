/*
 * Sorts an estimation into failed, running or done, and words the failure. IsFailEstimation comes
 * first: IsRequiredWaiting builds on it, and only an entry with neither a measurement nor a
 * failure is still running. ErrorCardText joins the entry's code with the sentence from
 * GetEstimationErrorText.
 */
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>Whether an estimation is still running or has failed, and the words for why it failed.</summary>
public static class EstimationOutcome
{
    /// <summary>
    /// An entry left in this status counts as failed, although HasFailStatus need not say so.
    /// </summary>
    private const string PhotosMissing = "received";

    public static bool IsFailEstimation(this EstimationResult_Measuremant entry) =>
        entry.HasFailStatus || entry.status == PhotosMissing;

    /// <summary>A failed estimation may never get a record, so it is not waited for.</summary>
    public static bool IsRequiredWaiting(this EstimationResult_Measuremant entry) =>
        entry.Measurement is null && !entry.IsFailEstimation();

    /// <summary>The code in brackets, and under it the reason.</summary>
    public static string ErrorCardText(this EstimationResult_Measuremant entry) =>
        $"[{entry.Code}]\r\n{GetEstimationErrorText(entry.Code.ToString(), entry.status)}";

    /// <summary>
    /// Expects the code as text, such as "701"; the status is needed as well because it can
    /// overrule the code.
    /// </summary>
    public static string GetEstimationErrorText(string code, string server_status)
    {
        // The status is tested before any code, so an entry with this status and code 701 reports
        // the failed upload, not the missing person. A code outside the table gets the unknown
        // error.
        var (japanese, english) = code switch
        {
            _ when server_status == PhotosMissing => ("エラー: 画像のアップロードに失敗しました", "Error: Image upload failed."),
            "701" => ("エラー: 人物が検知できませんでした。撮影し直してください。", "Error: No Person Detected. Please take pictures again."),
            "702" => ("エラー: 複数の人物を検知しました。撮影し直してください。", "Error: Multiple Person Detected. Please take pictures again."),
            "703" => ("エラー: 画像が暗すぎます。撮影し直してください。", "Error: Background Too Dark. Please take pictures again."),
            "704" => ("エラー: 画像が明るすぎます。撮影し直してください。", "Error: Background Too Bright. Please take pictures again."),
            "705" => ("エラー: 画像がブレています。撮影し直してください。", "Error: Image Is Too Blurry. Please take pictures again."),
            "801" => (
                "エラー: 画像フォーマットが不正です。アプリケーション開発元へお問合せ下さい。",
                "Error: Invalid Image Format. Please contact application developer."),
            "802" => (
                "エラー: 画像サイズが不正です。アプリケーション開発元へお問合せ下さい。",
                "Error: Incorrect Image Size. Please contact application provider."),
            "901" or "902" or "903" or "904" => ("エラー: システムエラー", "Error: System Error"),
            _ => ("エラー: 不明のエラーです", "Error: Unknown Error"),
        };
        return DetectLanguage.Choose(japanese, english);
    }
}
