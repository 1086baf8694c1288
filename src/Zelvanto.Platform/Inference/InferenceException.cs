namespace Zelvanto.Platform.Inference;

/// <summary>A model is missing or broken, or does not take or give what was asked of it.</summary>
public sealed class InferenceException(string message, Exception? cause = null) : Exception(message, cause);
