namespace Zelvanto.Shell;

/// <summary>The texts built into the app from Assets/Resources, found by their path without the extension.</summary>
public static class TextResources
{
    public static string Load(string path)
    {
        // The build writes the names with its own system's separator.
        var assembly = typeof(TextResources).Assembly;
        using var stream = assembly.GetManifestResourceStream(path) ?? assembly.GetManifestResourceStream(path.Replace('/', '\\'))
            ?? throw new FileNotFoundException($"There is no text resource \"{path}\".");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static string[] Lines(string path) => Load(path).Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
}
