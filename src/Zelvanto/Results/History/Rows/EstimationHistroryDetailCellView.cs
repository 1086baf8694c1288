using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Zelvanto.Results;

/// <summary>A row of the history list. It opens its estimation's avatar, and says when there can be none.</summary>
public sealed class EstimationHistroryDetailCellView : EstimationCellView
{
    private const double TextHeight = 75, TextHeightWithNo3D = 115;

    private static readonly DateTime validFrom = new(2021, 1, 25, 5, 0, 0);

    public EstimationHistroryDetailCellView()
    {
        Background = Brushes.Transparent;
        Tapped += (_, e) => OnPointerClick(e);
    }

    protected override bool MayDownload => active;

    public override void SetData(EstimationCellData data)
    {
        base.SetData(data);
        _No3D.IsVisible = data is EstimationHistroryDetailCellData { datetime: { } created } && IsOlderThanAvatars(created);
        _VLayoutTransform.Height = _No3D.IsVisible ? TextHeightWithNo3D : TextHeight;
    }

    /// <summary>The whole row acts as its button, the margin around it too.</summary>
    public void OnPointerClick(TappedEventArgs click)
    {
        if (!_button.IsVisualAncestorOf(click.Source as Visual))
            _button.RaiseEvent(new RoutedEventArgs(Button.ClickEvent));
    }

    protected override bool IsMarked(EstimationCellData data) => data.HasFailed || data.IsInProgress;

    // The start of its local day, in UTC, is not later than the start of the first day with avatars.
    private bool IsOlderThanAvatars(DateTime local) =>
        local.Date - validFrom.Date <= Host.Clock.LocalTimeZone.GetUtcOffset(local.Date);
}
