using System.Globalization;

namespace Zelvanto.Language;

/// <summary>The server's times as local times, and local times as the user has chosen to see them.</summary>
public static class DateText
{
    public const string YearFirst = "yyyy.MM.dd";
    public const string MonthFirst = "MMM dd,yyyy";

    /// <summary>Null for a text that is no time. One without a zone counts as UTC.</summary>
    public static DateTime? ToLocal(string? serverTime) =>
        DateTimeOffset.TryParse(serverTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? TimeZoneInfo.ConvertTime(time, AppHost.Current.Clock.LocalTimeZone).DateTime
            : null;

    /// <summary>In the saved date format; empty without a time.</summary>
    public static string Date(DateTime? local) => Date(local, AppDataManager.GetCalenderType());

    public static string Date(DateTime? local, string format) =>
        local?.ToString(format, CultureInfo.GetCultureInfo(format == MonthFirst ? "en-US" : "ja-JP")) ?? "";

    public static string Time(DateTime? local) => local?.ToString("HH:mm", CultureInfo.InvariantCulture) ?? "";
}
