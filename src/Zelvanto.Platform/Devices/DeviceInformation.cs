/*
 * Gathers facts about the machine from Linux's /sys and /proc files, from .NET and from SDL. The
 * file reads go through Read, which turns a refusal into an empty text, and callers then fall back
 * to a default. Only the identifier is stored: its first use loads it from the data folder or
 * makes it, and later uses return the same text.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using Zelvanto.Platform.Storage;
using static SDL.SDL3;

namespace Zelvanto.Platform.Devices;

/// <summary>What the machine says of itself, read when asked. A text is empty and a number zero where it does not tell.</summary>
public sealed class DeviceInformation(string dataFolder, Log log)
{
    private const string IdentifierFile = "device-id";

    public string Model => $"{Read("/sys/class/dmi/id/sys_vendor")} {Read("/sys/class/dmi/id/product_name")}".Trim();

    public string Name => Environment.MachineName;

    public string OperatingSystemText => $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})";

    public string OperatingSystemFamily =>
        OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Other";

    public string Processor => ProcessorFact("model name") ?? RuntimeInformation.OSArchitecture.ToString();

    public int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// A missing fact is null, which fails to parse and gives 0. The invariant culture reads the
    /// point as a decimal point under every locale, and the cast drops the fraction: "2399.998"
    /// becomes 2399.
    /// </summary>
    public int ProcessorMegahertz =>
        double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out var rate) ? (int)rate : 0;

    public int MemoryMegabytes => SDL_GetSystemRAM();

    /// <summary>The level runs from 0 to 1, and is -1 when the system does not tell.</summary>
    public unsafe (float Level, string Status) Battery
    {
        get
        {
            int percent;
            var status = SDL_GetPowerInfo(null, &percent) switch
            {
                SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => "Discharging",
                SDL_PowerState.SDL_POWERSTATE_CHARGING => "Charging",
                SDL_PowerState.SDL_POWERSTATE_CHARGED => "Full",
                SDL_PowerState.SDL_POWERSTATE_NO_BATTERY => "NoBattery",
                _ => "Unknown",
            };
            // A negative percentage means unknown and must not be divided. 87 becomes 0.87;
            // dividing by an integer 100 would give 0.
            return (percent < 0 ? -1 : percent / 100f, status);
        }
    }

    /// <summary>Made at random for this installation, so that it gives nothing of the machine away.</summary>
    public string Identifier => field ??= LoadIdentifier();

    private static string Read(string path)
    {
        try
        {
            return File.ReadAllText(path).Trim();
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            return "";
        }
    }

    /// <summary>
    /// Splits at the first colon only, so a value may itself hold colons. The file repeats its
    /// facts for each processor and the first match wins; without a match the result is null.
    /// </summary>
    private static string? ProcessorFact(string name) => Read("/proc/cpuinfo").Split('\n')
        .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
        .FirstOrDefault(fact => fact.Length == 2 && fact[0] == name)?[1];

    private string LoadIdentifier()
    {
        var path = Path.Combine(dataFolder, IdentifierFile);
        // An empty or damaged file does not parse, so a new identifier then takes its place.
        if (Guid.TryParse(Read(path), out var kept))
            return kept.ToString("N");

        var made = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(made));
        }
        catch (Exception failure) when (AtomicFile.IsRefusal(failure))
        {
            log.Error($"The device identifier lasts for this run only: {failure.Message}");
        }
        return made;
    }
}
