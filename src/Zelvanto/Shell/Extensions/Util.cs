namespace Zelvanto.Shell;

/// <summary>Parsing that the tables share.</summary>
public static class Util
{
    /// <summary>By exact name or by number; fails for a text that names no member.</summary>
    public static T ParseEnum<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, out var member) && Enum.IsDefined(member)
            ? member
            : throw new ArgumentException($"\"{text}\" is no {typeof(T).Name}.", nameof(text));
}
