namespace Zelvanto.Pose.PoseNetScripts;

/// <summary>A component without behaviour, to try out feeding the network from bytes.</summary>
public sealed class ByteArrayExample : Component;

/// <summary>A component without behaviour, to try out feeding the network from a file.</summary>
public sealed class ReadImageExample : Component;
