/*
 * Writes a measurement's waist to the device's health store and remembers which ones are done.
 * Authorize asks for the permission, and HealthcareSaveWaist does the writing. Two guards stop a
 * second write of the same measurement: a key saved after a success, and a set of keys whose
 * writes have not been answered yet.
 */
using System.Globalization;
using Zelvanto.Platform.Devices;

namespace Zelvanto.Results;

/// <summary>Writes each estimation's waist to the health-data store once, while that setting is on.</summary>
internal sealed class WaistRecorder
{
    private const string KeyPrefix = "health_";

    // The store may answer after the screen has gone.
    private readonly AppHost host = AppHost.Current;

    public void Authorize()
    {
        if (AppDataManager.GetIsHealthcareEnabled() && host.Health.IsAvailable)
        {
            host.Health.Authorize(
                [HealthDataType.WaistCircumference], granted => host.Log.Debug($"Health data authorised: {granted}"));
        }
    }

    public void HealthcareSaveWaist(string mesurementId, double waistMm, string created_at)
    {
        var key = KeyPrefix + mesurementId;
        if (!AppDataManager.GetIsHealthcareEnabled() || host.Store.KeyExists(key))
            return;
        // A text without an offset is read as UTC and converted below, so 20:00 becomes 05:00 of
        // the next day at UTC+9.
        if (!DateTimeOffset.TryParse(created_at, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var created))
        {
            LogError("The measurement's date cannot be read.");
            return;
        }

        var underWay = host.RunState<WritesUnderWay>();
        // Add returns false for a key already in the set. The saved key cannot catch that case,
        // because it is written only once the store has answered.
        if (!underWay.Add(key))
            return;
        var local = TimeZoneInfo.ConvertTime(created, host.Clock.LocalTimeZone);
        host.Health.Write(new HealthSample(HealthDataType.WaistCircumference, waistMm, "mm", local, local), error =>
        {
            // Taken out on success and on error alike; after an error no saved key exists either,
            // so a later call can try again.
            underWay.Remove(key);
            if (error is null)
                host.Store.Save(key, waistMm);
            else
                LogError(error);
        });
    }

    private void LogError(string description) => host.Log.Error($"WriteDataWaist-error:{description}");

    private sealed class WritesUnderWay : HashSet<string>;
}
