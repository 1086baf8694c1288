namespace Zelvanto.Results;

/// <summary>A result screen that tells its tab bar when there is nothing to show.</summary>
public interface ISceneListener
{
    event Action? onError;

    /// <summary>An answer has come that can be shown, perhaps after an error.</summary>
    event Action? onRecovered;

    /// <summary>Raises <see cref="onError"/>.</summary>
    void OnError(string errorMsg);
}
