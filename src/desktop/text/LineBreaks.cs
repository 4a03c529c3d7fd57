namespace Quellin.Desktop;

/// <summary>Where a line may end: after a space or a hyphen, and between most Chinese and Japanese characters.</summary>
internal static class LineBreaks
{
    // Closing marks, small kana, the prolonged sound and the iteration marks cling to the character before them.
    private const string NeverStartsALine =
        " 、。，．・：；？！）」』】〕〗〙〟》〉］｝”’…‥ー〜～々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.:;?!)]}%％";

    private const string NeverEndsALine = "（「『【〔〖〘〝《〈［｛“‘([{";

    /// <summary>Whether a new line may start with the character at <paramref name="index"/>.</summary>
    public static bool AllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (NeverStartsALine.Contains(after) || NeverEndsALine.Contains(before) || (IsKatakana(before) && IsKatakana(after))
            || (IsKanji(before) && IsKanji(after) && IsJapanese(text)) || EndsANumber(text, index))
        {
            return false;
        }

        return before == ' ' || AfterHyphen(text, index) || IsUnspaced(before) || IsUnspaced(after);
    }

    /// <summary>Whether a line that ends before <paramref name="index"/> cuts a word at its hyphen.</summary>
    public static bool AfterHyphen(string text, int index) => text[index - 1] == '-' && char.IsLetter(text[index]);

    /// <summary>Whether a line holds no more than one character besides spaces and the marks that cling to it.</summary>
    public static bool IsLone(ReadOnlySpan<char> line)
    {
        var characters = 0;
        foreach (var c in line)
        {
            characters += NeverStartsALine.Contains(c) ? 0 : 1;
        }

        return characters <= 1;
    }

    // A number and the unit or counter after it are read as one word, also across a space before a Chinese or Japanese one.
    private static bool EndsANumber(string text, int index) =>
        char.IsDigit(text[index - 1])
        || (index > 1 && text[index - 1] == ' ' && char.IsDigit(text[index - 2]) && IsUnspaced(text[index]));

    // A run of katakana is one word.
    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FC' and not '・';

    // Japanese writes its particles and endings in kana, so that a run of kanji between them is one word; Chinese, written
    // without kana, may break between any two of its characters.
    private static bool IsJapanese(string text) => text.AsSpan().ContainsAnyInRange('\u3041', '\u30FA');

    private static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF');

    // Korean is left out: it is written with spaces, and its words stay whole.
    private static bool IsUnspaced(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
