/*
 * Measures the figures named on the command line, in that order, or the whole dictionary in its
 * written order, and prints each result before the next is measured. When the first argument is
 * the child switch, Main instead hands the remaining arguments to Child.Run and returns its
 * result.
 */
namespace Zelvanto.Bench;

/// <summary>Prints the figures that are named, or all of them, each beside its baseline from the same run.</summary>
internal static class Program
{
    private const int UsageError = 2;

    [STAThread]
    private static int Main(string[] arguments) => arguments is [Child.Switch, .. var order] ? Child.Run(order) : Measure(arguments);

    private static int Measure(string[] names)
    {
        OrderedDictionary<string, Func<Launcher, Comparison[]>> figures = new()
        {
            ["start"] = StartUp.Measure,
            ["rest"] = Rest.Measure,
            ["morph"] = _ => MorphStep.Measure(),
            ["drag"] = DraggedFrame.Measure,
            ["pose"] = _ => PoseAnalysis.Measure(),
            ["screens"] = ScreenChanges.Measure,
        };
        // Checked before the launcher exists, so a misspelt name ends the run before anything is
        // measured. An empty list passes.
        if (!names.All(figures.ContainsKey))
        {
            Console.Error.WriteLine($"Name any of these figures, or none for all: {string.Join(' ', figures.Keys)}");
            return UsageError;
        }

        using var launcher = new Launcher();
        var table = new Table(Console.Out);
        table.PrintHead();
        foreach (var name in names.Length > 0 ? names : [.. figures.Keys])
            table.Print(figures[name](launcher));
        table.PrintNotes();
        return 0;
    }
}
