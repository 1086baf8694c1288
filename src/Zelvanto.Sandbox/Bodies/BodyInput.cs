namespace Zelvanto.Sandbox;

/// <summary>What the sandbox knows of a person.</summary>
public sealed record BodyInput(int HeightMm, int WeightGrams, int Age, bool IsFemale);
