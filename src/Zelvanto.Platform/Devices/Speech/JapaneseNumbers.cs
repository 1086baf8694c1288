using System.Text.RegularExpressions;

namespace Zelvanto.Platform.Devices;

/// <summary>Numbers in kana, as they are counted aloud. The dictionary would read 10 as "one zero".</summary>
internal static partial class JapaneseNumbers
{
    private static readonly string[] Ones = ["ゼロ", "イチ", "ニ", "サン", "ヨン", "ゴ", "ロク", "ナナ", "ハチ", "キュー"];

    private static readonly string[] Hundreds =
        ["", "ヒャク", "ニヒャク", "サンビャク", "ヨンヒャク", "ゴヒャク", "ロッピャク", "ナナヒャク", "ハッピャク", "キューヒャク"];

    /// <summary>Numbers of more than three digits are read digit by digit.</summary>
    public static string SpellOut(string text) => Digits().Replace(text, number => number.Length > 3
        ? string.Join(' ', number.Value.Select(digit => Ones[digit - '0']))
        : Spell(int.Parse(number.Value)));

    private static string Spell(int number)
    {
        var (tens, ones) = (number / 10 % 10, number % 10);
        return Hundreds[number / 100]
            + (tens > 1 ? Ones[tens] : "")
            + (tens > 0 ? "ジュー" : "")
            + (ones > 0 || number == 0 ? Ones[ones] : "");
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
