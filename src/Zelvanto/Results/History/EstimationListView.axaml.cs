namespace Zelvanto.Results;

/// <summary>The body of an <see cref="EstimationListScreen"/>: its rows, or the reason why there are none.</summary>
public sealed partial class EstimationListView : Component
{
    public EstimationListView() => InitializeComponent();
}
