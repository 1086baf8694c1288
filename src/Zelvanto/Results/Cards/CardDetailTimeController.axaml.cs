namespace Zelvanto.Results;

/// <summary>The date of a measurement, between arrows to the older and the newer one.</summary>
public sealed partial class CardDetailTimeController : Component
{
    public CardDetailTimeController()
    {
        DataContext = this;
        InitializeComponent();
        SetCount(1, 0);
    }

    /// <summary>The arrow to the older measurement.</summary>
    public event Action? BackClicked;

    /// <summary>The arrow to the newer measurement.</summary>
    public event Action? NextClicked;

    public int dataCount { get; private set; }

    /// <summary>0 is the newest.</summary>
    public int dataPage { get; private set; }

    public void SetText(string calender, string date) => (m_CalenderText.Text, m_DateText.Text) = (calender, date);

    public void SetCount(int pageMax, int page)
    {
        (dataCount, dataPage) = (pageMax, page);
        nextButton.IsVisible = pageMax > 1 && page != 0 && page <= pageMax - 1;
        backButton.IsVisible = pageMax > 1 && page < pageMax - 1;
    }

    public void OnClickBack() => BackClicked?.Invoke();

    public void OnClickNext() => NextClicked?.Invoke();
}
