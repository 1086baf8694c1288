namespace Zelvanto.Platform.Devices;

/// <summary>The system's store of health data.</summary>
public interface IHealthStore
{
    bool IsAvailable { get; }

    void Authorize(IReadOnlyList<HealthDataType> types, Action<bool> onComplete);

    /// <summary><paramref name="onComplete"/> receives null on success, else the store's description of the error.</summary>
    void Write(HealthSample sample, Action<string?> onComplete);
}

/// <summary>What a health sample measures.</summary>
public enum HealthDataType
{
    WaistCircumference,
}

/// <summary>One measured quantity.</summary>
public sealed record HealthSample(HealthDataType Type, double Value, string Unit, DateTimeOffset Start, DateTimeOffset End);

/// <summary>A desktop has no health-data store: nothing is authorised and nothing is written.</summary>
public sealed class NoHealthStore : IHealthStore
{
    public bool IsAvailable => false;

    public void Authorize(IReadOnlyList<HealthDataType> types, Action<bool> onComplete) => onComplete(false);

    public void Write(HealthSample sample, Action<string?> onComplete) => onComplete("This system has no health-data store.");
}
