using Avalonia.Metadata;

// Layouts name the shared controls without a prefix.
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Capture")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Language")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Pose.AutoSelfie")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Pose.PoseNetScripts")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Results")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Shell")]
