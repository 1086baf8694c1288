using System.Runtime.InteropServices;

namespace Zelvanto.Platform.Inference;

/// <summary>Left alone, the runtime gives the machine an identifier in the user's cache and reports to its publisher.</summary>
internal static partial class RuntimeTelemetry
{
    private const string OptOut = "ORT_DISABLE_TELEMETRY";

    /// <summary>Before the runtime starts. The switch in its API comes too late: the first report has left by then.</summary>
    public static void SwitchOff()
    {
        // Outside Windows, .NET keeps its own copy of the environment, which native code does not see.
        if (OperatingSystem.IsWindows())
            Environment.SetEnvironmentVariable(OptOut, "1");
        else
            _ = SetVariable(OptOut, "1", overwrite: 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
