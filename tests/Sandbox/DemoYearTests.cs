/*
 * Moves a fake clock through more than two years, restarting the sandbox at each stop, to check
 * that the demo account's history stays within the last year and that known entries keep their
 * content. A second test checks the demo thumbnails and where an estimation added to the account
 * stands among the demo entries. Both go through one SandboxClient, whose clock and folder outlive
 * the restarts.
 */
using System.Text.Json.Nodes;
using Zelvanto.Platform.Graphics;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Sandbox;

public sealed class DemoYearTests : IAsyncDisposable
{
    private readonly SandboxClient client = new();

    public ValueTask DisposeAsync() => client.DisposeAsync();

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(-8)]
    public async Task The_year_reaches_up_to_today_at_every_later_start_and_no_entry_ever_changes(int zoneHours)
    {
        client.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(zoneHours), null, null));
        var seen = new Dictionary<string, string>();
        // The steps add up, because the clock is not reset: the checks run 0, 1, 21, 181, 342 and
        // 842 days after the start.
        foreach (var daysAway in new[] { 0, 1, 20, 160, 161, 500 })
        {
            client.Clock.Advance(TimeSpan.FromDays(daysAway));
            await client.Restart();
            client.SignIn(SandboxAccount.Demo);

            var (list, now) = (await client.List(), client.Clock.GetLocalNow());
            var good = list.Where(entry => (string?)entry["status"] == "completed").ToList();
            // Dates are compared in local time, so the offset is changed before Date is taken;
            // otherwise an entry could count for the neighbouring day.
            var times = good.ConvertAll(entry => ((DateTimeOffset)entry["created_at"]!).ToOffset(now.Offset));
            var days = times.Select(time => time.Date).Distinct().ToList();

            // The client's clock starts at 12:00 UTC, which is midnight at +12, so in that case
            // the range is a single instant.
            Assert.InRange(times[0], now - now.TimeOfDay, now);
            Assert.InRange((now - times[^1]).TotalDays, 340, 365);
            Assert.InRange(days.Count, 11, 30);
            Assert.True(days.Count(day => day > now.Date.AddDays(-30)) >= 5);
            Assert.True(days.Count < good.Count, "two on one day");
            Assert.Contains(list, entry => (string?)entry["status"] == "failed");
            Assert.True(good.Max(Waist) - good.Min(Waist) > 80, "a change that is easy to see");
            // An id met for the first time stores its JSON and equals itself; on later rounds the
            // stored text is what the new one must match.
            foreach (var entry in list)
                Assert.Equal(seen[IdOf(entry)] = seen.GetValueOrDefault(IdOf(entry), entry.ToJsonString()), entry.ToJsonString());
            Assert.Equal(list.Select(IdOf), (await client.List()).Select(IdOf));
        }
    }

    [Fact]
    public async Task A_demo_measurement_has_drawn_thumbnails_and_makes_way_for_the_users_own()
    {
        client.SignIn(SandboxAccount.Demo);
        var own = client.Server.Account(SandboxAccount.Demo).AddEstimation();
        var list = await client.List();
        Assert.Equal(own, IdOf(list[0]));

        var front = await client.GetEstimation(IdOf(list[1]), "/image/response_image_thumb/front.jpg");
        var side = await client.GetEstimation(IdOf(list[1]), "/image/response_image_thumb/right.jpg");
        Assert.NotEqual(PixelImage.Decode(front.Bytes)!.Pixels, PixelImage.Decode(side.Bytes)!.Pixels);

        // The own entry must still be last in the ids after more than a year, so no demo entry has
        // been put behind it.
        client.Clock.Advance(TimeSpan.FromDays(400));
        Assert.Equal(own, client.Server.Account(SandboxAccount.Demo).EstimationIds[^1]);
    }

    private static string IdOf(JsonNode entry) => (string)entry["estimation_id"]!;

    private static double Waist(JsonNode entry) => (double)entry["estimation"]!["result"]!["measurement"]!["waist_girth"]!;
}
