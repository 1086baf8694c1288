/*
 * Checks that the table of measurements puts each value in the row of its part, and how lengths
 * are written in centimetres and inches. The record is filled by reflection from the part names,
 * so a part without a field of the same name fails the test.
 */
using Zelvanto.Results;
using Zelvanto.Shell;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Tests.Results;

public class MeasurementTableTests
{
    [AvaloniaFact]
    public async Task Each_row_shows_the_field_that_its_part_is_named_after()
    {
        await using var app = await TestApp.SignedIn(setup: TestSetup.Japanese);
        var record = new EstimationResult_ResultMesurement();
        // Part n gets 1000 + 10n millimetres, so its row must read 100 + n centimetres: part 23
        // gives 123.0 cm.
        foreach (var part in Enum.GetValues<EnumEstimationType>())
            record.GetType().GetField(part.ToString())!.SetValue(record, 1000.0 + (10 * (int)part));
        var table = new MeasurementTable();
        // A cell whose name has no number must not break the filling.
        table.Children.Add(new EstimationDetailCell { Name = "Stray" });

        table.Fill(record);

        var rows = table.Cells.ToArray();
        Assert.Equal([.. Enumerable.Range(100, 24).Select(cm => $"{cm}.0 cm"), "100.0 cm"], rows.Select(row => row.m_data.Text));
        // Cell names count from 1 and parts from 0, so row 23 is cell 24.
        Assert.Equal(("EstimationDetailCell_24", "総丈", "???"), (rows[23].Name, rows[23].m_title.Text, rows[24].m_title.Text));
        Assert.Equal(["+??.??cm", " +??.??cm"], rows[..2].Select(row => row.m_data_add.Text));
        Assert.DoesNotContain(rows, row => row.m_data_add.IsVisible || row.m_image.Source is null);
        // -1 and 24 lie just outside the parts 0 to 23, and must give an empty name and no icon.
        foreach (var value in new[] { -1, 24 })
            Assert.Equal(("", null), (EstimationPartsDatas.GetName(value, true), EstimationPartsDatas.GetIcon(value)));
    }

    [AvaloniaFact]
    public async Task Centimetres_always_have_a_decimal_and_inches_only_when_they_need_one()
    {
        await using var app = await TestApp.SignedIn();
        // Millimetres. Divided by 25.4 they are 14.96, 31.69 and 31.97 inches, which round to 15,
        // 31.7 and 32.
        double[] lengths = [380, 805, 812];

        Assert.Equal(["38.0 cm", "80.5 cm", "81.2 cm"], lengths.Select(MeasurementTable.partsUnitString));
        AppDataManager.SetUserMeasureType(AppDataManager.Imperial);
        Assert.Equal(["15 \"", "31.7 \"", "32 \""], lengths.Select(MeasurementTable.partsUnitString));
    }
}
