/*
 * Animates a number in a TextBlock. The public methods differ only in the number type; each passes
 * Count a function that turns the tween's double into that type, and Count writes the converted
 * text to the label at every step.
 */
using System.Numerics;
using Avalonia.Controls;

namespace Zelvanto.Shell;

/// <summary>Counts a label from one number to another. The tween ends with the component that holds the label.</summary>
public static class TweenTextExtensions
{
    /// <summary>
    /// Math.Round takes halves to the even neighbour, so 2.5 shows as 2 and 3.5 as 4.
    /// </summary>
    public static Task DOTextInt(
        this TextBlock label, int initialValue, int finalValue, double duration,
        Func<int, string>? convertor = null, Func<double, double>? ease = null) =>
        Count(label, initialValue, finalValue, duration, value => (int)Math.Round(value), convertor, ease);

    public static Task DOTextLong(
        this TextBlock label, long initialValue, long finalValue, double duration,
        Func<long, string>? convertor = null, Func<double, double>? ease = null) =>
        Count(label, initialValue, finalValue, duration, value => (long)Math.Round(value), convertor, ease);

    /// <summary>
    /// Nothing is rounded to fixed decimals here, so values along the way can show many digits
    /// unless a convertor formats them.
    /// </summary>
    public static Task DOTextFloat(
        this TextBlock label, float initialValue, float finalValue, double duration,
        Func<float, string>? convertor = null, Func<double, double>? ease = null) =>
        Count(label, initialValue, finalValue, duration, value => (float)value, convertor, ease);

    public static Task DOTextDouble(
        this TextBlock label, double initialValue, double finalValue, double duration,
        Func<double, string>? convertor = null, Func<double, double>? ease = null) =>
        Count(label, initialValue, finalValue, duration, value => value, convertor, ease);

    private static Task Count<T>(
        TextBlock label, double from, double to, double duration,
        Func<double, T> narrow, Func<T, string>? convertor, Func<double, double>? ease)
        where T : INumber<T>
    {
        // The default text follows the current culture.
        convertor ??= value => $"{value}";
        return Component.RoutinesAround(label).Tween(from, to, duration, value => label.Text = convertor(narrow(value)), ease);
    }
}
