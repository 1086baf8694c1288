/*
 * Answers the app's request to keep the display awake by calling Inhibit on the desktop's screen
 * saver service over D-Bus. The hold lives as long as the connection, so the field keeps that open
 * after the call, and Dispose ends the hold by closing it.
 */
using Tmds.DBus.Protocol;

namespace Zelvanto.Platform.Devices;

/// <summary>Holds off the screen saver once the app asks for it, on desktops that offer this over the session bus.</summary>
public sealed class DisplayKeeper : IDisposable
{
    private const string ScreenSaver = "org.freedesktop.ScreenSaver";

    private readonly AppLifecycle lifecycle;
    private readonly string appName;
    private readonly Log log;

    // The desktop ends the hold when this closes, even if the process is killed.
    private DBusConnection? bus;

    public DisplayKeeper(AppLifecycle lifecycle, string appName, Log log)
    {
        (this.lifecycle, this.appName, this.log) = (lifecycle, appName, log);
        lifecycle.KeepDisplayAwakeRequested += KeepAwake;
    }

    public void Dispose()
    {
        lifecycle.KeepDisplayAwakeRequested -= KeepAwake;
        bus?.Dispose();
    }

    private void KeepAwake()
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is not { Length: > 0 } address)
            return;
        var connection = bus = new DBusConnection(address);
        // Connecting happens on a worker thread, so that whoever raised the event does not wait.
        // Nobody awaits this task, which is why Inhibit catches and logs its own failures.
        _ = Task.Run(() => Inhibit(connection));
    }

    private async Task Inhibit(DBusConnection connection)
    {
        try
        {
            await connection.ConnectAsync();
            // The reply is not read, because closing the connection releases the hold.
            await connection.CallMethodAsync(InhibitCall(connection));
        }
        catch (Exception failure)
        {
            log.Debug($"The display cannot be kept awake: {failure.Message}");
        }
    }

    private MessageBuffer InhibitCall(DBusConnection connection)
    {
        using var writer = connection.GetMessageWriter();
        // The signature promises two strings, so exactly two must follow, the app's name before
        // the reason.
        writer.WriteMethodCallHeader(ScreenSaver, "/org/freedesktop/ScreenSaver", ScreenSaver, "Inhibit", signature: "ss");
        writer.WriteString(appName);
        writer.WriteString("Used from a distance");
        return writer.CreateMessage();
    }
}
