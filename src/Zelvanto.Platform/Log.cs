using System.Text.RegularExpressions;

namespace Zelvanto.Platform;

/// <summary>The debug log and the report of unhandled failures, both with secrets blanked out. Safe on any thread.</summary>
public sealed partial class Log(TextWriter output, bool isVerbose = false)
{
    private const string Blank = "***";
    private const int ShortestSecret = 8;

    private readonly Lock gate = new();
    private readonly HashSet<string> secrets = [];
    private volatile bool isOn = true;

    public event Action<Exception>? Failed;

    /// <summary>Drops all later debug and error lines, unless the log is verbose. Failures are still reported.</summary>
    public void SwitchOff() => isOn = isVerbose;

    public void Debug(string line)
    {
        if (isOn)
            Write(line);
    }

    public void Error(string line) => Debug("error: " + line);

    public void Failure(Exception failure)
    {
        Write("unhandled failure: " + failure);
        Failed?.Invoke(failure);
    }

    /// <summary>Blanks this value out of every later line.</summary>
    public void Conceal(string secret)
    {
        if (secret.Length < ShortestSecret)
            return;
        lock (gate)
            secrets.Add(secret);
    }

    private void Write(string line)
    {
        lock (gate)
        {
            foreach (var secret in secrets)
                line = line.Replace(secret, Blank, StringComparison.Ordinal);
            output.WriteLine(SecretValue().Replace(line, Blank));
        }
    }

    [GeneratedRegex("""(?<=([?&](code|state|nonce)=)|((token|challenge|verifier|session|csrf)(=|"\s*:\s*")))[^&\s"';]+""",
        RegexOptions.IgnoreCase)]
    private static partial Regex SecretValue();
}
