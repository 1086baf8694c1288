/*
 * Passes the drags of its slider on to three lists of listeners, one for each phase. As an
 * IUIDelegateReceiver it can be found by a SliderEventHandler that encloses it, whose calls go
 * through Raise and reach the listeners as the slider's value. The Register methods use the same
 * events as direct subscribers, so both share one list. The slider, checkpoints and button are
 * searched for in the logical tree and must be there when first needed.
 */
using Avalonia.Controls;
using Avalonia.LogicalTree;

namespace Zelvanto.Body;

/// <summary>A timeline made of the slider, the checkpoints and the play button that it encloses.</summary>
public sealed class UIController : Component, IUIDelegateReceiver
{
    private readonly ListedEvent<Action<float>> beginDrag = new();
    private readonly ListedEvent<Action<float>> drag = new();
    private readonly ListedEvent<Action<float>> endDrag = new();

    public event Action<float> OnSliderBeginDrag { add => beginDrag.Add(value); remove => beginDrag.Remove(value); }

    public event Action<float> OnSliderDrag { add => drag.Add(value); remove => drag.Remove(value); }

    public event Action<float> OnSliderEndDrag { add => endDrag.Add(value); remove => endDrag.Remove(value); }

    /// <summary>
    /// Searched for at first use and then kept, so a slider swapped in later is not noticed.
    /// </summary>
    private Slider Slider => field ??= this.FindLogicalDescendantOfType<Slider>()!;

    /// <summary>
    /// Takes the number of points, not of spans: 4 points are passed on as 3 spans.
    /// </summary>
    public Task<float> PartitionSlider(int partitionCount, bool autoCheckPoint) =>
        this.FindLogicalDescendantOfType<CheckpointComponent>()!.Partition(partitionCount - 1, autoCheckPoint);

    /// <summary>From now on the play button puts the slider back to its start. Playing is left to the button's own command.</summary>
    public void AddPlayButtonListener(Action playAction) =>
        this.FindLogicalDescendantOfType<Button>()!.Click += (_, _) => Slider.Value = 0;

    public void OnBeginDrag(Slider selectable) => Raise(beginDrag, selectable);

    public void OnDrag(Slider selectable) => Raise(drag, selectable);

    public void OnEndDrag(Slider selectable) => Raise(endDrag, selectable);

    public void RegisterSliderBeginDragHandler(Action<float> action) => OnSliderBeginDrag += action;

    public void UnRegisterSliderBeginDragHandler(Action<float> action) => OnSliderBeginDrag -= action;

    /// <summary>
    /// Also drops the listeners that were added through the event itself.
    /// </summary>
    public void UnRegisterSliderBeginDragHandlerAll() => beginDrag.Clear();

    public void RegisterSliderDragHandler(Action<float> action) => OnSliderDrag += action;

    public void UnRegisterSliderDragHandler(Action<float> action) => OnSliderDrag -= action;

    public void UnRegisterSliderDragHandlerAll() => drag.Clear();

    public void RegisterSliderEndDragHandler(Action<float> action) => OnSliderEndDrag += action;

    public void UnRegisterSliderEndDragHandler(Action<float> action) => OnSliderEndDrag -= action;

    public void UnRegisterSliderEndDragHandlerAll() => endDrag.Clear();

    protected override void OnDestroyed()
    {
        UnRegisterSliderBeginDragHandlerAll();
        UnRegisterSliderDragHandlerAll();
        UnRegisterSliderEndDragHandlerAll();
    }

    private void Raise(ListedEvent<Action<float>> listeners, Slider selectable)
    {
        // Drags of a slider other than the enclosed one are ignored.
        if (selectable == Slider)
            listeners.Handler?.Invoke((float)selectable.Value);
    }
}
