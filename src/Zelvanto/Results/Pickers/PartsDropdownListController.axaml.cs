using Avalonia.Controls;

namespace Zelvanto.Results;

/// <summary>The drop-down of the 24 body parts, with the icon of the chosen one. It starts at the first.</summary>
public sealed partial class PartsDropdownListController : Component
{
    public PartsDropdownListController()
    {
        InitializeComponent();
        var isJp = DetectLanguage.IsJapanese();
        dropdown.ItemsSource = Enumerable.Range(0, EstimationPartsDatas.Count)
            .Select(part => new ItemData(EstimationPartsDatas.GetName(part, isJp), EstimationPartsDatas.GetIcon(part)))
            .ToArray();
        dropdown.SelectionChanged += (_, _) =>
        {
            ChangeIcon(dropdown);
            ValueChanged?.Invoke(dropdown);
        };
        dropdown.SelectedIndex = 0;
    }

    /// <summary>The drop-down's selected index is the body part.</summary>
    public event Action<ComboBox>? ValueChanged;

    public EnumEstimationType Part
    {
        get => (EnumEstimationType)dropdown.SelectedIndex;
        set => dropdown.SelectedIndex = (int)value;
    }

    public void ChangeIcon(ComboBox dd) => icon.Source = (dd.SelectedItem as ItemData)?.Icon;
}
