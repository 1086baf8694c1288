/*
 * Builds a row per body part in its constructor and fills the rows from one record on demand. Rows
 * are tied to parts through their names, kept in partOfRow, so Fill no longer recognises a row
 * that is renamed later. The unit is read from AppDataManager while the text is made, so a changed
 * unit shows only after another Fill.
 */
using Avalonia.Controls;
using Zelvanto.MeasureUnitConvert;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>The 24 lengths of one measurement, a row each, in the saved unit.</summary>
public class MeasurementTable : StackPanel
{
    private const string AdditionalText = "+??.??cm";
    private const string NoLength = "–";

    private readonly Dictionary<string, EnumEstimationType> partOfRow = [];

    public MeasurementTable()
        : this("EstimationDetailCell_", () => new EstimationDetailCell())
    {
    }

    /// <summary>For a screen with rows of its own, which are named <paramref name="rowPrefix"/> and a number from 1.</summary>
    protected MeasurementTable(string rowPrefix, Func<EstimationDetailCell> createCell)
    {
        Classes.Add("ruled");
        foreach (var part in Enum.GetValues<EnumEstimationType>())
        {
            var cell = createCell();
            // The enum starts at 0 and the names at 1: with the default prefix, neck_girth gets
            // EstimationDetailCell_1 and the last part, value 23, gets EstimationDetailCell_24.
            cell.Name = rowPrefix + ((int)part + 1);
            partOfRow[cell.Name] = part;
            Children.Add(cell);
        }
    }

    public IEnumerable<EstimationDetailCell> Cells => Children.OfType<EstimationDetailCell>();

    protected override Type StyleKeyOverride => typeof(StackPanel);

    /// <summary>
    /// Dividing by 10 turns millimetres into centimetres, shown with one decimal: 923 becomes 92.3
    /// cm.
    /// </summary>
    public static string partsUnitString(double length_mm) =>
        AppDataManager.IsMetric ? $"{length_mm / 10:f1} cm" : $"{Converter.mm2Inch(length_mm)} \"";

    /// <summary>Without a record the rows show no lengths.</summary>
    public void Fill(EstimationResult_ResultMesurement? result)
    {
        foreach (var cell in Cells)
        {
            // A row whose name is not in the map gets the neck girth as its length, under the
            // title "???".
            if (!partOfRow.TryGetValue(cell.Name ?? "", out var part))
            {
                cell.SetParameter(EstimationDetailCell.IconImage.all, "???", Length(EnumEstimationType.neck_girth), AdditionalText);
                continue;
            }
            var title = EstimationPartsDatas.GetName((int)part, DetectLanguage.IsJapanese());
            var additional = part == EnumEstimationType.neck_base_girth ? " +??.??cm" : AdditionalText;
            cell.SetParameter(EstimationPartsDatas.GetCategory(part), title, Length(part), additional);
        }

        string Length(EnumEstimationType part) =>
            result is null ? NoLength : partsUnitString(EstimationPartsDatas.GetValue(part, result));
    }
}
