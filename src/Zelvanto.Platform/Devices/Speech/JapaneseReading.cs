using System.Text;

namespace Zelvanto.Platform.Devices;

/// <summary>Spells a Japanese text in kana, phrase by phrase, with the mecab program: the voice knows no kanji.</summary>
internal static class JapaneseReading
{
    // One word a line: its class, its subclass and how it sounds. A word that the dictionary lacks stays as written.
    private static readonly string[] Options = [@"-F%f[0]\t%f[1]\t%f[8]\n", @"-U\t\t%m\n", @"-E\n"];

    // The dictionary prefers readings of these that nobody uses in speech.
    private static readonly (string Word, string Reading)[] Corrections =
        [("右腕", "ミギウデ"), ("左腕", "ヒダリウデ"), ("お手数", "オテスー")];

    public static async Task<string> Of(string text, CancellationToken stop)
    {
        text = JapaneseNumbers.SpellOut(text.Normalize(NormalizationForm.FormKC));
        foreach (var (word, reading) in Corrections)
            text = text.Replace(word, reading);

        var words = Encoding.UTF8.GetString(await FilterProgram.Run("mecab", Options, text, stop));
        var phrases = new StringBuilder();
        foreach (var word in words.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.Split('\t') is not [var wordClass, var subclass, var sound])
                continue;

            // The voice stresses whatever stands apart, and cannot double a consonant across a space.
            var isEnding = wordClass is "助詞" or "助動詞" || subclass == "接尾";
            phrases.Append(isEnding ? "" : " ").Append(wordClass == "助動詞" && sound == "ウ" ? "ー" : sound);
        }
        return phrases.ToString().Trim();
    }
}
