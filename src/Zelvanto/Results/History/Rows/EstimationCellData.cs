using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>What every kind of row knows of its estimation.</summary>
public abstract class EstimationCellData
{
    public string estimationId = "";
    public string date = "";
    public string time = "";
    public int code;

    /// <summary>The entry's own status, not its estimation's.</summary>
    public string status = "";

    protected EstimationCellData(EstimationResult_Measuremant entry)
    {
        (estimationId, code, status) = (entry.estimation_id, entry.Code, entry.status);
        (date, time) = (entry.GetCreateTimeStringDate(), entry.GetCreateTimeStringTime());
    }

    public bool IsInProgress => status == "in-progress";

    /// <summary>Its photos never arrived.</summary>
    public bool LacksPhotos => status == "received";

    public bool HasFailed => LacksPhotos || code > 700;
}

/// <summary>One row of the history list.</summary>
public sealed class EstimationHistroryDetailCellData(EstimationResult_Measuremant entry) : EstimationCellData(entry)
{
    /// <summary>In local time; null when the server's text is no time.</summary>
    public DateTime? datetime = entry.GetCreateTime();
}

/// <summary>The texts of a title row, for a caller that has no estimation to fill it from.</summary>
public sealed record EstimationHistroryDetailTitleCellData(string frontImageUrl, string sideImageUrl, string date, string time);
