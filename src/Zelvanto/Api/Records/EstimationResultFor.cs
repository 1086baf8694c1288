using System.Globalization;
using System.Text.Json.Serialization;
using Zelvanto.Platform.Graphics;

namespace Zelvanto.ZelvantoAPI;

/// <summary>Why a model has no avatar.</summary>
public enum InvalidReason
{
    Valid,

    /// <summary>The estimation failed.</summary>
    NoData,

    /// <summary>The download of its body mesh failed.</summary>
    NoMesh,

    /// <summary>It is older than body meshes are.</summary>
    Obsolete,
}

/// <summary>One estimation with the data downloaded for it. The save store keeps the estimation alone.</summary>
public class EstimationResultFor<T>
    where T : class
{
    private static readonly DateTime validFrom = new(2021, 1, 25, 5, 0, 0, DateTimeKind.Utc);

    [JsonIgnore]
    public T? data;

    /// <summary>Built from the data when it is first shown.</summary>
    [JsonIgnore]
    public Mesh? mesh;

    [JsonIgnore]
    public InvalidReason invalidReason;

    public string estimationId = "";
    public string measurementId = "";
    public string createdDate = "";
    public string status = "";
    public int code;

    /// <summary>In millimetres.</summary>
    public float bodyHeight;
    public EstimationResult_ResultMesurement? estimationData;

    public bool isValid => hasAvatar || ErrorLookupTable.IsCodeSuccess(code);

    public bool hasAvatar => data is not null || mesh is not null;

    /// <summary>In local time. A text that is no time counts as long ago, so that no period holds it.</summary>
    [JsonIgnore]
    public DateTime CreatedDate => DateText.ToLocal(createdDate) ?? DateTime.MinValue;

    public bool ShouldDownloadData()
    {
        if (!DateTime.TryParse(createdDate, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var created))
            return false;

        // Here, unlike on display, a time without a zone counts as local.
        var offset = created.Kind == DateTimeKind.Utc ? TimeSpan.Zero : AppHost.Current.Clock.LocalTimeZone.GetUtcOffset(created);
        return created - validFrom >= offset;
    }
}

/// <summary>An estimation with its body-mesh file: what the data pool hands to the avatar.</summary>
public sealed class EstimationResultForModel : EstimationResultFor<byte[]>
{
    public static EstimationResultForModel From(
        EstimationResult_Measuremant measurement, InvalidReason reason = InvalidReason.Valid) => new()
        {
            estimationId = measurement.estimation_id,
            measurementId = measurement.measurement_id,
            createdDate = measurement.created_at,
            status = measurement.estimation?.status ?? "",
            code = measurement.Code,
            bodyHeight = measurement.estimation?.input?.height ?? 0,
            estimationData = measurement.Measurement,
            invalidReason = reason,
        };
}
