/*
 * Turns JSON text into an object whose public fields take the values of the same-named members.
 * Read parses the text and hands the root to Convert, which picks a reader by the wanted type;
 * Record and Items call Convert again for nested values. Null means "no usable value" throughout:
 * Record then skips the field and Items drops the element.
 */
using System.Reflection;
using System.Text.Json;

namespace Zelvanto.Platform.Web;

/// <summary>Reads JSON objects into plain records by field name. A missing or ill-typed value leaves its field alone.</summary>
public static class Json
{
    /// <summary>Null when the text is not a JSON object.</summary>
    public static T? Read<T>(string? text)
        where T : class, new()
    {
        try
        {
            // Null text becomes "", which fails to parse and so gives null like other malformed
            // text.
            using var document = JsonDocument.Parse(text ?? "");
            return (T?)Convert(document.RootElement, typeof(T));
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static object? Convert(JsonElement value, Type type)
    {
        var kind = value.ValueKind;
        if (kind == JsonValueKind.Null)
            return null;
        if (type == typeof(string))
            return kind is JsonValueKind.String or JsonValueKind.Number ? value.ToString() : null;
        if (type == typeof(bool))
            return kind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;
        if (type == typeof(double))
            return Number(value);
        // The range is checked before the cast, which drops the fraction: 2.9 gives 2, while
        // 3000000000 gives null.
        if (type == typeof(int))
            return Number(value) is { } whole and >= int.MinValue and <= int.MaxValue ? (int)whole : null;
        // Must come before the general array case, where Items would drop an object standing in
        // the list.
        if (type == typeof(string[]))
            return Texts(value);
        if (type.IsArray)
            return kind == JsonValueKind.Array ? Items(value, type.GetElementType()!) : null;
        return kind == JsonValueKind.Object ? Record(value, type) : null;
    }

    /// <summary>
    /// Parsing the value's text also accepts a quoted number, so "12" gives 12.
    /// </summary>
    private static double? Number(JsonElement value) =>
        double.TryParse(value.ToString(), System.Globalization.CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : null;

    // Lists of texts are lists of errors: whatever stands in one must count, even a lone text or an object.
    private static string[]? Texts(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Array => [.. value.EnumerateArray().Select(item => item.ToString())],
        JsonValueKind.String when value.ToString().Length > 0 => [value.ToString()],
        JsonValueKind.Object when value.GetPropertyCount() > 0 => [value.ToString()],
        _ => null,
    };

    private static Array Items(JsonElement list, Type itemType)
    {
        // Unreadable elements close up: [1, "x", 3] read as int[] gives {1, 3}, so positions may
        // shift.
        var read = list.EnumerateArray().Select(item => Convert(item, itemType)).OfType<object>().ToArray();
        var items = Array.CreateInstance(itemType, read.Length);
        read.CopyTo(items, 0);
        return items;
    }

    private static object Record(JsonElement members, Type type)
    {
        // Nested types need a public parameterless constructor too; the constraint on Read assures
        // it for T only.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (members.TryGetProperty(field.Name, out var member) && Convert(member, field.FieldType) is { } value)
                field.SetValue(record, value);
        }
        return record;
    }
}
