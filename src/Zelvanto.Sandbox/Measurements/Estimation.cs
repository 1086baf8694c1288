namespace Zelvanto.Sandbox;

/// <summary>How far an estimation has come.</summary>
public enum EstimationStatus
{
    /// <summary>Its values are there, but not both of its photos.</summary>
    Received,
    InProgress,
    Completed,
    Failed,
}

/// <summary>One request for a measurement. Its body and figures are made from its input whenever they are asked for.</summary>
internal sealed class Estimation
{
    public const int SuccessCode = 101;
    public const int NoPersonCode = 701;

    private IReadOnlyDictionary<string, double>? figures;

    /// <summary>Random, so that an id which the app has cached never comes to mean another body.</summary>
    public required string Id { get; init; }

    public required DateTimeOffset CreatedAt { get; init; }

    public required BodyInput Input { get; init; }

    /// <summary>The result code, which is told only once the analysis has ended.</summary>
    public int Code { get; set; } = SuccessCode;

    /// <summary>Null while a photo is missing.</summary>
    public DateTimeOffset? EndsAt { get; set; }

    /// <summary>Of the uploaded photos, by pattern.</summary>
    public Dictionary<string, byte[]> Thumbnails { get; set; } = [];

    /// <summary>Set for an entry of the demo year: its day, counted from the day on which the account began.</summary>
    public int? DemoDay { get; set; }

    public static Estimation Create(DateTimeOffset createdAt, BodyInput input) =>
        new() { Id = Guid.NewGuid().ToString(), CreatedAt = createdAt, Input = input };

    public EstimationStatus StatusAt(DateTimeOffset now) =>
        EndsAt is null ? EstimationStatus.Received
        : now < EndsAt ? EstimationStatus.InProgress
        : Code == SuccessCode ? EstimationStatus.Completed
        : EstimationStatus.Failed;

    /// <summary>Kept for the run, because the app asks for the whole list ten times a second while it waits.</summary>
    public IReadOnlyDictionary<string, double> Measure() => figures ??= BodyGenerator.Generate(Input).Measurements;
}
