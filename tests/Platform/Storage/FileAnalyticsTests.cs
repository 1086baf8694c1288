/*
 * Logs a hundred numbered events into a file bound to 1000 bytes, then reads back which lines are
 * left.
 */
using System.Text.Json.Nodes;
using Zelvanto.Platform;
using Zelvanto.Platform.Storage;

namespace Zelvanto.Tests.Platform;

public class FileAnalyticsTests
{
    [Fact]
    public void The_file_stays_within_its_bound_and_keeps_the_newest_whole_lines()
    {
        using var folder = new TempFolder();
        var analytics = new FileAnalytics(folder.Path, TimeProvider.System, new Log(TextWriter.Null), maxBytes: 1000);

        for (var number = 1; number <= 100; number++)
            analytics.LogEvent("count", ("n", number));

        var kept = File.ReadAllLines(analytics.FilePath).Select(line => (int)JsonNode.Parse(line)!["parameters"]!["n"]!).ToArray();
        Assert.InRange(new FileInfo(analytics.FilePath).Length, 400, 1000);
        // If 12 lines are left they must be 89 to 100 in order, since 101 - 12 = 89.
        Assert.Equal(Enumerable.Range(101 - kept.Length, kept.Length), kept);
    }
}
