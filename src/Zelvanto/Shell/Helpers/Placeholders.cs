namespace Zelvanto.Shell;

/// <summary>Marks a label whose text is meant to fit; the layout already wraps it, so this adds nothing.</summary>
public sealed class AutomaticTextFit : Component;

/// <summary>The place for calls into iOS. It has no operations on other systems.</summary>
public sealed class IosPlatformBridge;

/// <summary>The place for screen capture on iOS. It has no operations on other systems.</summary>
public sealed class IosScreenCapture;

/// <summary>The place for the audio session of iOS. It has no operations on other systems.</summary>
public sealed class IosAudioService;

/// <summary>The place for the utilities of iOS. It has no operations on other systems.</summary>
public sealed class IosNativeUtilClass;
