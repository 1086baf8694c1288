/*
 * Writes comparisons to the given writer as rows of fixed-width columns. Print can be called once
 * for each group of figures and remembers its rows; PrintNotes, called last, goes through them in
 * the same order.
 */
namespace Zelvanto.Bench;

/// <summary>Prints each figure as soon as it is known, and the notes on all of them at the end.</summary>
internal sealed class Table(TextWriter output)
{
    private readonly List<Comparison> printed = [];

    public void PrintHead() => PrintRow("Figure", "Measured", "Baseline", "Ratio", "Goal", "");

    public void Print(IEnumerable<Comparison> comparisons)
    {
        foreach (var row in comparisons)
        {
            PrintRow(row.Name, Amount(row.Figure, row.Unit), Amount(row.Baseline, row.Unit),
                $"{row.Ratio:F2} ×", $"{row.Goal:F2} ×", row.IsReached ? "reached" : "MISSED");
            printed.Add(row);
        }
    }

    public void PrintNotes()
    {
        foreach (var row in printed)
            output.WriteLine($"\n{row.Name}\n  {row.Note.ReplaceLineEndings("\n  ")}");
    }

    /// <summary>
    /// Two decimals below 100 and none from there on: 12.5 becomes "12.50 ms" and 250.4 becomes
    /// "250 ms".
    /// </summary>
    private static string Amount(double value, string unit) => $"{value.ToString(value < 100 ? "F2" : "F0")} {unit}";

    /// <summary>
    /// Text longer than its column isn't cut but pushes the rest to the right.
    /// </summary>
    private void PrintRow(string name, string figure, string baseline, string ratio, string goal, string verdict) =>
        output.WriteLine($"{name,-32}{figure,14}{baseline,14}{ratio,9}{goal,9}  {verdict}".TrimEnd());
}
