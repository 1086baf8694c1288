namespace Zelvanto.BodyAssets;

/// <summary>Bends a regular grid so that its cells are finer round a few places, and round their mirror images.</summary>
internal sealed class Lenses
{
    private const int AimingRounds = 30;
    private readonly (Vector3 Centre, float Strength, float Radius)[] lenses;

    /// <param name="places">Strength is the share by which a cell shrinks; a place on the middle plane counts twice.</param>
    public Lenses(params (Vector3 Centre, float Strength, float Radius)[] places)
    {
        // Each lens draws the others off their aim.
        lenses = [.. places];
        for (var round = 0; round < AimingRounds; round++)
        {
            for (var i = 0; i < lenses.Length; i++)
                lenses[i].Centre += places[i].Centre - Bend(lenses[i].Centre);
        }
    }

    public Vector3 Bend(Vector3 point)
    {
        var bent = point;
        foreach (var (centre, strength, radius) in lenses)
            bent -= strength * (Pull(point - centre, radius) + Pull(point - centre with { X = -centre.X }, radius));
        return bent;
    }

    private static Vector3 Pull(Vector3 offset, float radius) => offset / MathF.Sqrt(1 + MathF.Pow(offset.Length() / radius, 3));
}
