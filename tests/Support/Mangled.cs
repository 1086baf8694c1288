using CsCheck;

namespace Zelvanto.Tests.Support;

/// <summary>Generates bad input from good input, by cutting pieces out and splicing awkward ones in.</summary>
public static class Mangled
{
    private static readonly Gen<string> Piece = Gen.OneOf(
        Gen.OneOf("", "null", "[]", "{}", "true", "-1", "1e999", "\"", "\"\"", "\\ud800", "%", "%00", "..", "/", "?", "&", "=", "#", "\n"),
        Gen.String[0, 4]);

    public static Gen<string> From(params string[] sound) => Gen.Select(
        Gen.OneOf(sound),
        Gen.Select(Gen.Double.Unit, Gen.Int[0, 12], Piece).Array[1, 3],
        (text, edits) => edits.Aggregate(text, Splice));

    /// <summary>From one seed, so that a failure comes back on every run.</summary>
    public static IEnumerable<T> Draw<T>(this Gen<T> generator, int rounds)
    {
        var random = new PCG(1, 2026);
        return Enumerable.Range(0, rounds).Select(round => generator.Generate(random, null, out _));
    }

    private static string Splice(string text, (double Where, int Cut, string Piece) edit)
    {
        var at = (int)(edit.Where * text.Length);
        return text[..at] + edit.Piece + text[Math.Min(text.Length, at + edit.Cut)..];
    }
}
