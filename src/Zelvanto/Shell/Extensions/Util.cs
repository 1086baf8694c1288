using System.Globalization;

namespace Zelvanto.Shell;

/// <summary>Parsing that the tables share.</summary>
public static class Util
{
    /// <summary>By exact name or by number; fails for a text that names no member.</summary>
    public static T ParseEnum<T>(string text)
        where T : struct, Enum
    {
        // The standard parser would also take padding and lists such as "Success,Warning", which name no one member.
        var isNamed = Enum.GetNames<T>().Contains(text, StringComparer.Ordinal);
        var isNumber = long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
        return (isNamed || isNumber) && Enum.TryParse<T>(text, out var member) && Enum.IsDefined(member)
            ? member
            : throw new ArgumentException($"\"{text}\" is no {typeof(T).Name}.", nameof(text));
    }
}
