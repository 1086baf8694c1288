using Avalonia.Controls;
using Zelvanto.Platform.Widgets;
using Zelvanto.Results;
using Zelvanto.Shell;

namespace Zelvanto.Tests.Results;

/// <summary>What a test does and sees on a list of measurements.</summary>
internal static class HistorySteps
{
    public static RecyclingList List(this TestApp app) => app.Visible<RecyclingList>().Single();

    public static EstimationCellView[] Rows(this TestApp app) => [.. app.List().ShownCells.Cast<EstimationCellView>()];

    public static async Task<EstimationCellView[]> UntilRows(this TestApp app)
    {
        await app.Until(() => app.Rows().Length > 0);
        await app.Step();
        return app.Rows();
    }

    /// <summary>The names of the two sprites that it shows.</summary>
    public static (string? Front, string? Side) Photos(this EstimationCellView row) => (NameOf(row.m_Front), NameOf(row.m_Side));

    public static bool ShowsOwnPhotos(this EstimationCellView row) =>
        row.Photos() == (row.m_EstimatioId + "front", row.m_EstimatioId + "right");

    public static bool ShowsPlaceholders(this EstimationCellView row) => row.Photos() == ("noImageFront", "noImageRight");

    /// <summary>Clicks a row, and returns the screen that it opens with the estimation that this is asked to show.</summary>
    public static async Task<(string? Screen, string? Id)> Open(this TestApp app, EstimationCellView row)
    {
        string? required = null;
        app.Host.Screens.Unloaded += _ => required = AppSettings.requireShowEstimationId;
        await app.Click(row);
        return (app.ScreenName, required);
    }

    private static string? NameOf(Image image) => (image.Source as Sprite)?.Name;
}
