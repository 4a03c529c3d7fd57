namespace Quellin.Desktop;

/// <summary>Where a line may end: after a space or a hyphen, and between most Chinese and Japanese characters.</summary>
internal static class LineBreaks
{
    private const string NeverStartsALine = " 、。，．・：；？！）」』】〕》〉”’…ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;?!)]%";
    private const string NeverEndsALine = "（「『【〔《〈“‘([";

    /// <summary>Whether a new line may start with the character at <paramref name="index"/>.</summary>
    public static bool AllowedBefore(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (NeverStartsALine.Contains(after) || NeverEndsALine.Contains(before) || (IsKatakana(before) && IsKatakana(after)))
        {
            return false;
        }

        return before == ' ' || (before == '-' && char.IsLetter(after)) || IsUnspaced(before) || IsUnspaced(after);
    }

    // A run of katakana is one word.
    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FC' and not '・';

    // Korean is left out: it is written with spaces, and its words stay whole.
    private static bool IsUnspaced(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
