namespace Zelvanto.ZelvantoAPI;

/// <summary>One entry of the estimation list.</summary>
public sealed class EstimationResult_Measuremant
{
    public string estimation_id = "";
    public string created_at = "";
    public string measurement_id = "";

    /// <summary>"in-progress", "completed", "received" (its photos have not arrived) or a text beginning with "fail".</summary>
    public string status = "";
    public EstimationResult_Estimation? estimation;

    public EstimationResult_Measuremant()
    {
    }

    /// <summary>The copy shares the source's <see cref="estimation"/>.</summary>
    public EstimationResult_Measuremant(EstimationResult_Measuremant? source)
    {
        if (source is null)
            return;
        (estimation_id, created_at, measurement_id) = (source.estimation_id, source.created_at, source.measurement_id);
        (status, estimation) = (source.status, source.estimation);
    }

    public int Code => estimation?.code ?? 0;

    public EstimationResult_ResultMesurement? Measurement => estimation?.result?.measurement;

    /// <summary>Either status says so, whether or not there is a measurement record.</summary>
    public bool HasFailStatus => IsFail(status) || IsFail(estimation?.status);

    /// <summary>In local time; null when the server's text is no time.</summary>
    public DateTime? GetCreateTime() => DateText.ToLocal(created_at);

    public string GetCreateTimeStringDate() => DateText.Date(GetCreateTime());

    public string GetCreateTimeStringTime() => DateText.Time(GetCreateTime());

    private static bool IsFail(string? status) => status?.StartsWith("fail", StringComparison.Ordinal) == true;
}
