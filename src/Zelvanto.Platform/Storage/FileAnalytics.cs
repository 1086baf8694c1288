using System.Text;
using System.Text.Json.Nodes;

namespace Zelvanto.Platform.Storage;

/// <summary>Analytics that never leave the machine: one JSON object a line, in a file of bounded size.</summary>
public sealed class FileAnalytics(string folder, TimeProvider clock, Log log, int maxBytes = 256 * 1024) : IAnalytics
{
    private readonly Lock gate = new();

    public string FilePath { get; } = Path.Combine(folder, "analytics.jsonl");

    public Task<bool> CheckDependencies() => Task.Run(() => Write([]));

    // Collection is a matter of consent to upload; nothing is uploaded, so every event is kept.
    public void EnableCollection()
    {
    }

    // No push service reaches a desktop, so neither callback is ever due.
    public void SetUpMessaging(bool registerTokenAtStart, Action<string> onToken, Action<string> onMessage)
    {
    }

    public void LogEvent(string name, params (string Name, object Value)[] parameters)
    {
        var values = new JsonObject();
        foreach (var (key, value) in parameters)
            values[key] = value switch { int whole => whole, double number => number, _ => value.ToString() };
        Append(new JsonObject { ["event"] = name, ["parameters"] = values });
    }

    public void SetUserProperty(string name, string value) => Append(new JsonObject { ["property"] = name, ["value"] = value });

    private void Append(JsonObject entry)
    {
        entry.Insert(0, "at", clock.GetUtcNow().ToString("O"));
        Write(Encoding.UTF8.GetBytes(entry.ToJsonString() + "\n"));
    }

    private bool Write(byte[] line)
    {
        lock (gate)
        {
            try
            {
                AtomicFile.CreateFolder(folder);
                if (File.Exists(FilePath) && new FileInfo(FilePath).Length + line.Length > maxBytes)
                    DropOlderHalf();
                using var file = AtomicFile.Open(FilePath, FileMode.Append);
                file.Write(line);
                return true;
            }
            catch (Exception failure) when (AtomicFile.IsRefusal(failure))
            {
                log.Error($"The analytics file could not be written: {failure.Message}");
                return false;
            }
        }
    }

    private void DropOlderHalf()
    {
        var all = File.ReadAllBytes(FilePath).AsSpan();
        var newer = all[Math.Max(0, all.Length - (maxBytes / 2))..];
        AtomicFile.Write(FilePath, newer[(newer.IndexOf((byte)'\n') + 1)..]);
    }
}
