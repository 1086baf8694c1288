namespace Zelvanto.Sandbox;

/// <summary>
/// Keeps the demo account's history reaching up to today: a measurement every six days for the last month and every
/// eighteen for the last year, which leaves half of a list free for the user's own. Entries come and go, but never change.
/// </summary>
internal sealed class DemoYear
{
    private const int Month = 30, Year = 360;
    private const int RecentInterval = 6, OlderInterval = 18;
    private const int DayMeasuredTwice = -OlderInterval, DayWithAFailure = -2 * OlderInterval;
    private const int HeightMm = 1650, Age = 34;
    private const double LightestKg = 56, HeaviestKg = 82;

    /// <summary>The local date on which the account began, which is day 0. Null until the history is first asked for.</summary>
    public DateOnly? FirstDay { get; set; }

    /// <summary>The day up to which the history reaches.</summary>
    public int LastDay { get; set; } = int.MinValue;

    /// <summary>Whether the history had to change.</summary>
    public bool CatchUp(List<Estimation> estimations, TimeProvider clock)
    {
        var now = clock.GetLocalNow();
        var date = DateOnly.FromDateTime(now.Date);
        var today = date.DayNumber - (FirstDay ??= date).DayNumber;
        if (today <= LastDay)
            return false;

        estimations.RemoveAll(estimation => estimation.DemoDay is { } day && !IsKept(day, today));
        for (var day = Math.Max(LastDay + 1, today - Year); day <= today; day++)
        {
            if (IsKept(day, today))
                estimations.AddRange(Make(day, MorningOf(day, today, now)));
        }
        LastDay = today;
        return true;
    }

    private static bool IsKept(int day, int today) => (today - day) switch
    {
        0 => true,
        <= Month => day % RecentInterval == 0,
        <= Year => day % OlderInterval == 0,
        _ => false,
    };

    // Today's lies in the past however early it is, so that the user's next measurement is the newest.
    private static DateTimeOffset MorningOf(int day, int today, DateTimeOffset now)
    {
        var midnight = (now - now.TimeOfDay).AddDays(day - today);
        var morning = midnight.AddHours(8).AddMinutes(Math.Round(50 * Math.Sin(day + 0.3)));
        return morning <= now ? morning : midnight + (now.TimeOfDay / 2);
    }

    private static IEnumerable<Estimation> Make(int day, DateTimeOffset time)
    {
        if ((day - DayWithAFailure) % Year == 0)
            yield return Entry(day, time.AddMinutes(-4), WeightOn(day), Estimation.NoPersonCode);
        if ((day - DayMeasuredTwice) % Year == 0)
            yield return Entry(day, time - (time.TimeOfDay / 8), WeightOn(day) - 0.4);
        yield return Entry(day, time, WeightOn(day));
    }

    // Weight falls through the year before day 0, rises through the next, and so on, with some unevenness.
    private static double WeightOn(int day)
    {
        var yearsFromLightest = Math.Abs(Math.IEEERemainder((double)day / Year, 2));
        return double.Lerp(LightestKg, HeaviestKg, yearsFromLightest) + (0.5 * Math.Sin(day * 0.4));
    }

    private static Estimation Entry(int day, DateTimeOffset time, double weightKg, int code = Estimation.SuccessCode)
    {
        var entry = Estimation.Create(time, new BodyInput(HeightMm, (int)Math.Round(weightKg * 10) * 100, Age, IsFemale: true));
        (entry.DemoDay, entry.Code, entry.EndsAt) = (day, code, DateTimeOffset.MinValue);
        return entry;
    }
}
