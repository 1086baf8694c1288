using Avalonia.Metadata;

// Layouts name our controls without a prefix.
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Platform.Screens")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Platform.Widgets")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Platform.Graphics")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "Zelvanto.Platform.Web")]
