using Avalonia.Controls;
using Avalonia.Input;

namespace Zelvanto.Capture;

/// <summary>What the five drums share: a range of whole numbers, and a row of columns with their marks on one band.</summary>
public abstract class NumberDrum : Component
{
    private readonly StackPanel row = new() { Classes = { "drums" } };

    protected NumberDrum(int from, int to, int step)
    {
        (this.from, this.to, this.step) = (from, to, step);
        Content = new Panel { Children = { new Border { Classes = { "band" }, Height = DrumPicker.Pitch }, row } };
    }

    public int from { get; set; }

    public int to { get; set; }

    /// <summary>Only sets how many items there are: they always go up by one.</summary>
    public int step { get; set; }

    /// <summary>The whole numbers come first.</summary>
    public IReadOnlyList<DrumColumn> Columns => [.. row.Children.OfType<DrumColumn>()];

    /// <summary>Fills the columns.</summary>
    public virtual void Init()
    {
        var count = step switch { 0 => 0, -1 => from - to, _ => (to - from) / step };
        Columns[0].Fill(from, Math.Max(0, count + 1));
    }

    /// <summary>Brings every column to rest, so that the value reported last is the one that stays.</summary>
    public void Stop()
    {
        foreach (var column in Columns)
            column.Stop();
    }

    protected abstract void HandleUpdate();

    protected DrumColumn AddColumn(string name, string mark, Action<int> onSelected)
    {
        var column = new DrumColumn(name);
        column.ItemSelected += onSelected;
        row.Children.AddRange([column, new TextBlock { Classes = { "heading" }, Text = mark }]);
        return column;
    }

    // Not on the first frame: a drum is hidden until it is asked for, and its screen turns it before that.
    protected override void OnCreated() => Init();

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (e.Key is Key.Left or Key.Right)
            e.Handled = Columns[e.Key == Key.Left ? 0 : ^1].Focus(NavigationMethod.Directional);
    }
}

/// <summary>A drum that reports values of one type.</summary>
public abstract class NumberDrum<T>(int from, int to, int step) : NumberDrum(from, to, step)
{
    /// <summary>Called while the drum turns, by hand or by a call.</summary>
    public Action<T> onUpdateValue { get; set; } = _ => { };

    protected abstract T Value { get; }

    protected sealed override void HandleUpdate() => onUpdateValue(Value);
}
