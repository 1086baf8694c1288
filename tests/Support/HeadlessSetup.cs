using Avalonia;
using Avalonia.Headless;

[assembly: AvaloniaTestApplication(typeof(HeadlessSetup))]

// The app reads one current host, so tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zelvanto.Tests.Support;

/// <summary>The app without a display, drawing real pixels.</summary>
public static class HeadlessSetup
{
    public static AppBuilder BuildAvaloniaApp() => AppBuilder.Configure<ZelvantoApp>()
        .UseSkia()
        .UseHarfBuzz()
        .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false });
}
