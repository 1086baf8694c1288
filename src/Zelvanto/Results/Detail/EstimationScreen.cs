/*
 * Holds the list of estimations and decides how one of them is shown. Derived screens supply the
 * cards and handle the replies of m_httpRequest, then call SetupEstimationData, which records the
 * id, sets the date and arrows, and branches to the error card, the table or the waiting card. In
 * the last case it calls the derived WaitingEstimation, which is expected to bring the entry back
 * here once there is news.
 */
using Avalonia.Media.Imaging;
using Zelvanto.Api;
using Zelvanto.Platform.Web;
using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>What the detail screen and the share screen do alike: show one estimation of a list as waiting, failed or done.</summary>
public abstract class EstimationScreen : Screen
{
    protected EstimationScreen()
    {
        m_httpRequest = new HttpRequest(Routines);
        m_httpRequest.GetEstimationComplete += HandleGetEstimationList;
        m_httpRequest.GetEstimationIdComplete += HandleGetEstimationId;
    }

    protected HttpRequest m_httpRequest { get; }

    protected GlobalObject globalObject { get; } = GlobalObject.Instance;

    protected GetEstimation? currentEstimationList { get; set; }

    /// <summary>The id of the estimation on display; only that one is waited for.</summary>
    protected string currentSwowId { get; set; } = "";

    /// <summary>
    /// The list's own array, so a write by OverrideData changes currentEstimationList too. Without
    /// a list it is empty.
    /// </summary>
    protected EstimationResult_Measuremant[] Entries => currentEstimationList?.measurements ?? [];

    protected abstract EstimationCards Cards { get; }

    protected abstract CardDetailTimeController TimeCard { get; }

    public static Sprite ConvertToSprite(Bitmap texture) => new("", texture);

    /// <summary>
    /// Gives -1 for an id that is not in the list, which callers must allow for.
    /// </summary>
    public int GetIndexByEstimationId(string? id) => Array.FindIndex(Entries, entry => entry.estimation_id == id);

    /// <summary>Replaces the list's entry of the same id, if there is one.</summary>
    public void OverrideData(EstimationResult_Measuremant measurement)
    {
        if (GetIndexByEstimationId(measurement.estimation_id) is >= 0 and var index)
            Entries[index] = measurement;
    }

    public void SetupTimeText(string calendar, string date) => TimeCard.SetText(calendar, date);

    /// <summary>
    /// With three entries, index 0 shows only the arrow to the older one, index 1 both, and index 2
    /// only the arrow to the newer one.
    /// </summary>
    public void SetupNavitationArrow(string id) => TimeCard.SetCount(Entries.Length, GetIndexByEstimationId(id));

    public void SetupWaitingView(bool isShown) => Cards.waitingEstimationController.IsVisible = isShown;

    protected abstract void HandleGetEstimationList(long code, string text, WebReply request);

    protected abstract void HandleGetEstimationId(long code, string text, WebReply request);

    protected virtual void SetupEstimationData(EstimationResult_Measuremant entry)
    {
        // Set before the branches, because WaitingEstimation compares its id with this one and
        // gives up if they differ.
        var id = currentSwowId = entry.estimation_id;
        SetupTimeText(entry.GetCreateTimeStringDate(), entry.GetCreateTimeStringTime());
        SetupNavitationArrow(id);

        // Failure is tested before the measurement, so a failed entry shows its error even if it
        // carries a result.
        if (entry.IsFailEstimation())
        {
            globalObject.SendTimerEstimationFailed(id);
            Cards.ShowOnly(Cards.estimationErrorCardView);
            Cards.estimationErrorCardView.ShowFailure(entry);
        }
        else if (entry.Measurement is { } result)
        {
            globalObject.SendTimerEstimationSuccess(id);
            Cards.ShowOnly(Cards.tableCard);
            SetDetailCard(result, entry);
        }
        else
        {
            Cards.ShowOnly(Cards.waitingEstimationController);
            WaitingEstimation(id);
        }
    }

    /// <summary>
    /// Needs a MeasurementTable in the table card, since Cards.Table casts that card's child. An
    /// override should call this base method to keep the table filled.
    /// </summary>
    protected virtual void SetDetailCard(EstimationResult_ResultMesurement result, EstimationResult_Measuremant entry) =>
        Cards.Table.Fill(result);

    /// <summary>Asks for a running estimation again, unless another one is on display by now.</summary>
    protected abstract void WaitingEstimation(string id);

    /// <summary>
    /// Clears the id as well, so that a late reply for an earlier entry no longer counts as the one
    /// on display.
    /// </summary>
    protected void ShowNoData()
    {
        (currentSwowId, TimeCard.IsVisible) = ("", false);
        Cards.ShowOnly(Cards.nodataCardView);
    }
}
