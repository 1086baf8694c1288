/*
 * Checks that replies of the API become records without failing on missing, ill-typed or damaged
 * values. Fixed replies pin down the defaults, the error count and the local form of a creation
 * time, and a random test then mangles the same list reply and calls the methods that depend on
 * its dates.
 */
using CsCheck;
using Zelvanto.Platform;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Tests.Api;

public class RecordTests
{
    /// <summary>
    /// The null entry, the unknown field and the null input are there to be tolerated. The creation
    /// time has no offset and is read as UTC.
    /// </summary>
    private const string List = """
        {"result": "yes", "measurements": [null, {"estimation_id": "e1", "created_at": "2026-03-01T20:30:00", "extra": 1,
          "estimation": {"code": 101, "input": null, "result": {"measurement": {"hip_girth": 912.5}}}}]}
        """;

    [Fact]
    public void Missing_and_ill_typed_values_keep_their_defaults()
    {
        // Single shows that the null entry was dropped, so code that walks the list need not check
        // for it.
        var entry = Assert.Single(Json.Read<GetEstimation>(List)!.measurements);

        Assert.Equal(("e1", "", 101), (entry.estimation_id, entry.status, entry.Code));
        Assert.Null(entry.estimation!.input);
        Assert.Equivalent(new { hip_girth = 912.5, neck_girth = -1.0, waist_girth = 0.0 }, entry.Measurement);
    }

    /// <summary>
    /// Errors that are objects or a bare string still count, since otherwise a refused upload would
    /// look accepted. A reply that is no object gives null, not a record without errors.
    /// </summary>
    [Theory]
    [InlineData("""{"created_at": "2026-03-01", "estimation_id": "e1"}""", 0)]
    [InlineData("""{"errors": ["too tall"]}""", 1)]
    [InlineData("""{"errors": [{"field": "age"}]}""", 1)]
    [InlineData("""{"errors": "too tall"}""", 1)]
    [InlineData("[]", null)]
    [InlineData("", null)]
    public void An_upload_reply_counts_errors_of_any_shape(string reply, int? errors) =>
        Assert.Equal(errors, ZelvantoApiJsonParser.CreatePostEstimation(reply)?.errors.Length);

    /// <summary>
    /// The stored 20:30 UTC is 05:30 on the next day in Tokyo (+9) and 12:30 on the same day in Los
    /// Angeles (-8), so the date has to be converted along with the time.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(SystemLanguage.English, "Asia/Tokyo", "Mar 02,2026 05:30")]
    [InlineData(SystemLanguage.Japanese, "America/Los_Angeles", "2026.03.01 12:30")]
    [InlineData(SystemLanguage.Other, "UTC", "2026.03.01 20:30")]
    public async Task A_creation_time_is_shown_in_local_time(SystemLanguage language, string zone, string shown)
    {
        await using var app = await TestApp.SignedIn(setup: new TestSetup { Language = language, TimeZone = zone });

        var entry = Json.Read<GetEstimation>(List)!.measurements[0];

        Assert.Equal(shown, $"{entry.GetCreateTimeStringDate()} {entry.GetCreateTimeStringTime()}");
    }

    [AvaloniaFact]
    public async Task No_damage_to_a_reply_makes_reading_it_fail()
    {
        await using var app = await TestApp.SignedIn(setup: new TestSetup { TimeZone = "Asia/Tokyo" });

        // The two replaced dates lie at the ends of what a DateTime can hold. 20:30 on 9999-12-31,
        // for one, passes the end once nine hours are added for Tokyo.
        Mangled.From(List, List.Replace("2026-03-01T20", "0001-01-01T00"), List.Replace("2026-03-01", "9999-12-31")).Sample(reply =>
        {
            foreach (var entry in Json.Read<GetEstimation>(reply)?.measurements ?? [])
            {
                Assert.Equal(entry.GetCreateTime() is null, entry.GetCreateTimeStringDate().Length == 0);
                // The answer does not matter here; the call only must not throw.
                EstimationResultForModel.From(entry).ShouldDownloadData();
            }
        }, iter: 3000, threads: 1);
    }
}
