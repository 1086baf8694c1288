namespace Zelvanto.Platform.Widgets;

/// <summary>What a <see cref="CameraPreview"/> has to show.</summary>
public enum CameraState
{
    Closed,

    /// <summary>The system lists no camera.</summary>
    NoCamera,

    /// <summary>Opened, and waiting for its first frame.</summary>
    Starting,
    Live,

    /// <summary>It could not be opened, sent nothing, or broke off.</summary>
    Failed,
}
