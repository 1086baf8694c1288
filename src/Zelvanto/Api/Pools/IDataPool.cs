using Zelvanto.ZelvantoAPI;

namespace Zelvanto.Api;

/// <summary>Yields the avatar models of a list of measurements.</summary>
public interface IDataPool
{
    /// <summary>Up to ten models of the last <paramref name="totalCount"/> days, newest first; or the one with the id.</summary>
    /// <exception cref="TimeoutException">The source stopped answering.</exception>
    Task<List<EstimationResultForModel>> GetEstimationResult(
        EstimationResult_Measuremant[]? measurements, int totalCount, string targetEstimationId);
}
