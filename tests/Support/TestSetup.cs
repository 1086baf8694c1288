using Zelvanto.Platform;
using Zelvanto.Platform.Devices;
using Zelvanto.Sandbox;

namespace Zelvanto.Tests.Support;

/// <summary>The machine and the user that a test app starts with.</summary>
public sealed record TestSetup
{
    public static readonly TestSetup Japanese = new() { Language = SystemLanguage.Japanese };

    public static readonly TestSetup NewAccount = new() { Account = SandboxAccount.New };

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    /// <summary>By default the name of <see cref="Language"/>.</summary>
    public string? LanguageName { get; init; }

    public SandboxAccount Account { get; init; } = SandboxAccount.Demo;

    /// <summary>When false, every connection is refused until the test opens the sandbox.</summary>
    public bool IsSandboxOpen { get; init; } = true;

    public string TimeZone { get; init; } = "UTC";

    public string LaunchAddress { get; init; } = "";

    public double WindowHeight { get; init; } = 960;

    /// <summary>Null for the simulated camera, which shows what the screen asks for.</summary>
    public ICameras? Cameras { get; init; }

    public IHealthStore Health { get; init; } = new NoHealthStore();

    public string StreamingAssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Streaming");

    public bool SupportsAsyncReadback { get; init; } = true;
}
