using Avalonia.Automation;
using Zelvanto.Results;

namespace Zelvanto.Capture;

/// <summary>A snapping row of evenly spaced numbers.</summary>
public abstract class NumberSlider : Component
{
    private readonly InputSliderView scrollView = new();
    private List<ItemData> items = [];

    protected NumberSlider(float from, float end, string startValue) =>
        (this.from, this.end, this.startValue, Content) = (from, end, startValue, scrollView);

    public event Action<string>? OnChange;

    public float from { get; set; }

    /// <summary>The first number that is not in the row.</summary>
    public float end { get; set; }

    public float div { get; set; } = 0.1f;

    /// <summary>When no item has this text, the row starts at its first.</summary>
    public string startValue { get; set; }

    protected abstract Action<int> OnSelected { get; }

    public void OnUpdate(int index) => Host.Log.Debug("Current:" + items[index].Message);

    protected void Report(int index) => OnChange?.Invoke(items[index].Message);

    protected override void OnFirstFrame()
    {
        AutomationProperties.SetName(scrollView, AutomationProperties.GetName(this));

        // Seven digits hide the error of single precision: 30.3, not 30.300001.
        items = [.. Enumerable.Range(0, (int)((end - from) / div)).Select(i => new ItemData($"{from + (div * i):G7}"))];
        scrollView.OnSelectionChanged(OnSelected + OnUpdate);
        scrollView.UpdateData(items);
        scrollView.JumpTo(Math.Max(0, items.FindIndex(item => item.Message == startValue)));
    }
}

/// <summary>A row of ages.</summary>
public sealed class AgeController() : NumberSlider(from: 30, end: 90, startValue: "60")
{
    protected override Action<int> OnSelected => OnUpdateAge;

    public void OnUpdateAge(int i) => Report(i);
}

/// <summary>A row of heights in centimetres.</summary>
public sealed class HeightController() : NumberSlider(from: 140, end: 200, startValue: "160")
{
    protected override Action<int> OnSelected => OnUpdateHeight;

    public void OnUpdateHeight(int i) => Report(i);
}

/// <summary>A row of weights in kilograms.</summary>
public sealed class WeightController() : NumberSlider(from: 30, end: 90, startValue: "60")
{
    protected override Action<int> OnSelected => OnUpdateWeight;

    public void OnUpdateWeight(int i) => Report(i);
}
