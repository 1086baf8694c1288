/*
 * Converts a creation date to local time once and fills the date and time labels from that single
 * value.
 */
using Avalonia.Controls;

namespace Zelvanto.Results;

/// <summary>The local date and time of a measurement.</summary>
public sealed partial class EstimationDateTime : UserControl
{
    public EstimationDateTime() => InitializeComponent();

    public void SetEstimationDateTime(string createdDate)
    {
        var local = DateText.ToLocal(createdDate);
        (estimationDateLabel.Text, estimationTimeLabel.Text) = (DateText.Date(local), DateText.Time(local));
    }

    /// <summary>
    /// Changes the date label only; the time label keeps its text.
    /// </summary>
    public void SetEstimationDateText(string srtTime) => estimationDateLabel.Text = srtTime;
}
