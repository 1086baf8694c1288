using Avalonia;
using Avalonia.Controls;

namespace Zelvanto.Results;

/// <summary>The cards of which one shows for an estimation: its table, the wait, its failure, or that there is none.</summary>
public sealed partial class EstimationCards : UserControl
{
    public static readonly DirectProperty<EstimationCards, bool> ShowsTableProperty =
        AvaloniaProperty.RegisterDirect<EstimationCards, bool>(nameof(ShowsTable), cards => cards.ShowsTable);

    public EstimationCards() => InitializeComponent();

    public bool ShowsTable
    {
        get;
        private set => SetAndRaise(ShowsTableProperty, ref field, value);
    }

    public MeasurementTable Table
    {
        get => (MeasurementTable)tableCard.Child!;
        set => tableCard.Child = value;
    }

    public void ShowOnly(Control shown)
    {
        foreach (var card in (Control[])[tableCard, waitingEstimationController, estimationErrorCardView, nodataCardView])
            card.IsVisible = card == shown;
        ShowsTable = shown == tableCard;
    }
}
