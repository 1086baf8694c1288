using System.Globalization;

namespace Zelvanto.Platform.Widgets;

/// <summary>One axis of a <see cref="LineChart"/>: where its lines lie and how its values read.</summary>
public sealed class ChartAxis
{
    internal ChartAxis(Action changed) => (MainDivisions, SubDivisions) = (new(changed) { Total = 5 }, new(changed));

    /// <summary>They divide the view, counted from its origin, and carry the labels.</summary>
    public ChartDivisions MainDivisions { get; }

    /// <summary>They divide each main division. A value between the labels, such as a point's, takes their suffix.</summary>
    public ChartDivisions SubDivisions { get; }

    public Func<double, string> Format { get; set; } = value => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>A second line under the horizontal labels, written only where it changes: the year of a date.</summary>
    public Func<double, string>? FormatGroup { get; set; }

    internal string Label(double value) => Format(value) + MainDivisions.TextSuffix;
}

/// <summary>The spacing of one rank of an axis's lines.</summary>
public sealed class ChartDivisions
{
    private readonly Action changed;

    internal ChartDivisions(Action changed) => this.changed = changed;

    /// <summary>In the axis's units. Without it, <see cref="Total"/> decides.</summary>
    public double UnitsPerDivision { get; set { field = value; changed(); } }

    /// <summary>The number of equal parts.</summary>
    public int Total { get; set { field = value; changed(); } } = 1;

    public string TextSuffix { get; set { field = value; changed(); } } = "";

    internal double StepIn(double span) => UnitsPerDivision > 0 ? UnitsPerDivision : span / Math.Max(1, Total);
}
