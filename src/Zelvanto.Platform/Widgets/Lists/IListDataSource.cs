namespace Zelvanto.Platform.Widgets;

/// <summary>Tells a <see cref="RecyclingList"/> what it holds.</summary>
public interface IListDataSource
{
    int GetNumberOfCells(RecyclingList scroller);

    double GetCellViewSize(RecyclingList scroller, int dataIndex);

    /// <summary>A view from <see cref="RecyclingList.TakeCell"/>, filled for this item.</summary>
    CellView GetCellView(RecyclingList scroller, int dataIndex, int cellIndex);
}
