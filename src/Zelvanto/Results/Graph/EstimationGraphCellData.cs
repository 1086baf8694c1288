using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Results;

/// <summary>The series of one body part: a point for each local day on which a measurement succeeded.</summary>
public sealed class EstimationGraphCellData
{
    public const long DAY_SEC = 86400;

    private const int SuccessCode = 101;

    /// <summary>A chart's time is the local wall clock in seconds since this, so it never takes a time zone again.</summary>
    public static readonly DateTime UNIX_EPOCH = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public EnumEstimationType _type { get; private set; }

    /// <summary>Newest first.</summary>
    public List<CardGraphData> _CardGraphDatas { get; } = [];

    public void CreateCardGraphDatas(GetEstimation getEstimation, EnumEstimationType type)
    {
        _type = type;
        foreach (var (day, measurement) in FilterCandidateDataList(getEstimation))
        {
            var centimetres = EstimationPartsDatas.GetValue(type, measurement) / 10;
            _CardGraphDatas.Add(new CardGraphData((long)(day - UNIX_EPOCH).TotalSeconds, centimetres));
        }
    }

    private static IEnumerable<(DateTime Day, EstimationResult_ResultMesurement Measurement)> FilterCandidateDataList(
        GetEstimation list) =>
        from entry in list.measurements
        let created = entry.GetCreateTime()
        where entry is { Code: SuccessCode, Measurement: not null } && created is not null
        orderby created descending
        group entry.Measurement by created.Value.Date into day
        select (day.Key, day.First());

    /// <summary>One point: the start of a local day, and a length in centimetres.</summary>
    public readonly record struct CardGraphData(long time, double value);
}
