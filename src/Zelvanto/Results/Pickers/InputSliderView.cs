/*
 * Holds one selected index for a row of chips and shares it with them through a Context. Chip
 * clicks, the next and previous calls and the scroller's Selected event end in UpdateSelection,
 * which stores the index, refreshes the chips and then tells the callback. Register the callback
 * before the first selection, because earlier ones are not repeated to it.
 */
namespace Zelvanto.Results;

/// <summary>A snapping row of chips, one of which is selected.</summary>
public sealed class InputSliderView : SnappingList<ItemData>
{
    private const int CellsOnTheWay = 5;
    private const double ScrollSeconds = 0.35;
    private const double JapaneseRegionOffset = 0.45;

    private readonly Context context = new();
    private Action<int>? onSelectionChanged;

    public InputSliderView()
        : base(ViewCell.Way, CellsOnTheWay)
    {
        context.OnCellClicked = SelectCell;
        Scroller.Selected += UpdateSelection;
    }

    /// <summary>-1 while nothing is selected.</summary>
    public int SelectedIndex => context.SelectedIndex;

    public void OnSelectionChanged(Action<int> callback) => onSelectionChanged = callback;

    public void UpdateData(IReadOnlyList<ItemData> items) => UpdateContents(items);

    public void JumpTo(int i) => Scroller.JumpTo(i);

    public void SelectNextCell() => SelectCell(SelectedIndex + 1);

    public void SelectPrevCell() => SelectCell(SelectedIndex - 1);

    public void SelectCell(int index)
    {
        // Steps out of range end here: with nothing selected, next gives -1 + 1 = 0 and is taken,
        // while previous gives -2 and is dropped.
        if (index < 0 || index >= Items.Count || index == SelectedIndex)
            return;
        // Selecting before scrolling lets UpdateSelection drop the same index if the scroller
        // reports it on arrival, so the callback runs once.
        UpdateSelection(index);
        Scroller.ScrollTo(index, ScrollSeconds, Ease.OutCubic);
    }

    public void UpdateSelection(int i)
    {
        if (i == SelectedIndex)
            return;
        context.SelectedIndex = i;
        Refresh();
        onSelectionChanged?.Invoke(i);
    }

    protected override void OnCreated()
    {
        if (Host.Screens.ActiveName == ChangeSceneUtil.SCENE_NAME_MODEL_DISPLAY && DetectLanguage.IsJapanese())
            ScrollOffset = JapaneseRegionOffset;
    }

    protected override SnappingCell<ItemData> CreateCell() => new ViewCell(context);

    /// <summary>What the list shares with its cells.</summary>
    public sealed class Context
    {
        public int SelectedIndex { get; set; } = -1;

        public Action<int>? OnCellClicked { get; set; }
    }
}
