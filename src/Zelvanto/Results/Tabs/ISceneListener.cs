namespace Zelvanto.Results;

/// <summary>A result screen that tells its tab bar when there is nothing to show.</summary>
public interface ISceneListener
{
    event Action? onError;

    /// <summary>Raises <see cref="onError"/>.</summary>
    void OnError(string errorMsg);
}
