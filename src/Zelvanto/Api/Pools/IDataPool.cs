using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

/// <summary>Yields the avatar models of a list of measurements.</summary>
public interface IDataPool
{
    /// <summary>At most ten models of the last <paramref name="totalCount"/> days, newest first; or the one that the id names.</summary>
    Task<List<EstimationResultForModel>> GetEstimationResult(
        EstimationResult_Measuremant[]? measurements, int totalCount, string targetEstimationId);
}
