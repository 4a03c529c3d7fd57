using System.Buffers;
using System.Globalization;

namespace Quellin.Desktop;

/// <summary>
/// Where a line may end: where the system's rules for the script allow it, and else after a space or a hyphen and between
/// most Chinese and Japanese characters; in either case not where a reader would see a word or a number torn apart.
/// </summary>
internal static class LineBreaks
{
    // Closing marks, small kana, the prolonged sound and the iteration marks cling to the character before them.
    private const string NeverStartsALine =
        " 、。，．・：；？！）」』】〕〗〙〟》〉］｝”’…‥ー〜～々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ,.:;?!)]}%％";

    private const string NeverEndsALine = "（「『【〔〖〘〝《〈［｛“‘([{";

    // Chinese counts and orders with these before the number: 第 3 行, 共 3000 关, 全 8 种, 每 15 颗.
    private const string BeforeANumber = "第共全每";

    // The Russian prepositions and conjunctions of one letter are read with the word after them.
    private const string OneLetterWords = "вксиоуаВКСИОУА";

    // Japanese ends a phrase on a particle or a joining form, so that two kana meet across a phrase's end only after one.
    private static readonly string[] EndsOfPhrases =
        ["から", "より", "けど", "は", "が", "を", "に", "で", "と", "も", "へ", "や", "の", "て", "ば"];

    // What a number with its percent sign is written with, in any language, up to the full stop after it.
    private static readonly SearchValues<char> NumberWithItsSign =
        SearchValues.Create("0123456789٠١٢٣٤٥٦٧٨٩.,٫٬'’ \u00A0\u202F%％٪。．!！");

    // A verb's stem ends in one of these before the verb that it joins: 巻き込む, 取り消す, 送り出す.
    private const string JoiningStems = "きしちひみりぎじびぴ";

    // Prefixes that are read with the word after them, as in 全ボール and 毎ターン, unless they end a word of kanji; the polite
    // お and ご are read with the word of kanji after them, as in お試し.
    private const string Prefixes = "全各毎約第総再";

    // Suffixes that are read with the word of katakana or the counter before them, as in サインイン中, ゲーム内, プレイ後 and
    // 30個中.
    private const string Suffixes = "中内後";

    /// <summary>
    /// Marks each index before which a new line may start. Without <paramref name="bySystem"/>, or where the system has no
    /// rules, only this class's own are followed.
    /// </summary>
    public static bool[] Find(string text, bool bySystem = true)
    {
        var japanese = text.AsSpan().ContainsAnyInRange('\u3041', '\u30FA');
        var system = bySystem ? SystemLineBreaks.Find(text, japanese ? "ja@lw=phrase" : "") : null;
        var breaks = new bool[text.Length + 1];
        for (var i = 1; i < text.Length; i++)
        {
            breaks[i] = (system is null || system[i]) && AllowedBefore(text, i, japanese, system is not null);
        }

        return breaks;
    }

    /// <summary>Whether a line that ends before <paramref name="index"/> cuts a word at its hyphen.</summary>
    public static bool AfterHyphen(string text, int index) => text[index - 1] == '-' && char.IsLetter(text[index]);

    /// <summary>
    /// Whether a last line holds no more than one character besides spaces and the marks that cling to it, or only a number
    /// with its percent sign.
    /// </summary>
    public static bool IsLone(ReadOnlySpan<char> line, bool afterSpace)
    {
        var (characters, digits, percent) = (0, 0, false);
        foreach (var c in line)
        {
            characters += NeverStartsALine.Contains(c) ? 0 : 1;
            digits += char.IsDigit(c) ? 1 : 0;
            percent |= c is '%' or '％' or '٪';
        }

        var number = percent && digits > 0 && !line.ContainsAnyExcept(NumberWithItsSign);
        return number || (characters <= 1 && !afterSpace);
    }

    private static bool AllowedBefore(string text, int index, bool japanese, bool bySystem)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (NeverStartsALine.Contains(after) || NeverEndsALine.Contains(before) || (IsKatakana(before) && IsKatakana(after))
            || char.IsLowSurrogate(after) || IsMark(after)
            || (japanese && CutsAJapaneseWord(text, index, bySystem)) || EndsANumber(text, index)
            || PartsANumberFromWhatCountsIt(text, index) || (before == ' ' && IsOneLetterWord(text, index - 1)))
        {
            return false;
        }

        return before == ' ' || AfterHyphen(text, index) || IsUnspaced(before) || IsUnspaced(after);
    }

    // Japanese writes its particles and endings in kana, so that a run of kanji between them is one word, and a word, quoted
    // or not, is read with the kana that end it; Chinese, written without kana, may break between any two of its characters.
    // Where the system's phrases stand behind a break, a counter after a number ends its phrase (1個|増えます), and so does
    // a verb in its plain form (当たる|たびに, 壊れていた|ため).
    private static bool CutsAJapaneseWord(string text, int index, bool bySystem)
    {
        var (before, after) = (text[index - 1], text[index]);
        var counter = bySystem && index > 1 && char.IsDigit(text[index - 2]) && !Suffixes.Contains(after);
        return (IsKanji(before) && IsKanji(after) && !counter)
            || ((IsKanji(before) || IsKatakana(before) || before is '」' or '』') && IsHiragana(after))
            || (IsHiragana(before) && IsHiragana(after) && !EndsAPhrase(text, index, bySystem))
            || (IsKanji(after) && index > 1 && IsKanji(text[index - 2]) && JoiningStems.Contains(before))
            || (Prefixes.Contains(before) && (IsKatakana(after) || char.IsDigit(after)) && !(index > 1 && IsKanji(text[index - 2])))
            || (before is 'お' or 'ご' && IsKanji(after)) || (IsKatakana(before) && Suffixes.Contains(after));
    }

    // や and と after a kanji are the kana of a verb (増やそう, 落とそう) rather than particles, and や before す begins
    // the ending of ease (当てやすく).
    private static bool EndsAPhrase(string text, int index, bool bySystem)
    {
        var (before, after) = (text[index - 1], text[index]);
        if ((before is 'や' or 'と' && index > 1 && IsKanji(text[index - 2])) || (before == 'や' && after == 'す'))
        {
            return false;
        }

        return EndsOfPhrases.Any(end => text.AsSpan(0, index).EndsWith(end)) || (bySystem && before is 'る' or 'た');
    }

    // A number and the unit or counter after it are read as one word, also across a space before a Chinese or Japanese one.
    private static bool EndsANumber(string text, int index) =>
        char.IsDigit(text[index - 1])
        || (index > 1 && text[index - 1] == ' ' && char.IsDigit(text[index - 2]) && IsUnspaced(text[index]))
        || (BeforeANumber.Contains(text[index - 1]) && char.IsDigit(text[index]))
        || (index > 1 && text[index - 1] == ' ' && BeforeANumber.Contains(text[index - 2]) && char.IsDigit(text[index]));

    // "15 estrelas", "10 очков", "100 كرة": the word after a number is what it counts, unless it is as short as the words
    // that join ("12 of 30", "12 и", "12 من").
    private static bool PartsANumberFromWhatCountsIt(string text, int index)
    {
        if (index < 2 || text[index - 1] != ' ' || !char.IsDigit(text[index - 2]))
        {
            return false;
        }

        var (letters, end) = (0, index);
        for (; end < text.Length && (char.IsLetter(text[end]) || IsMark(text[end])); end++)
        {
            letters += char.IsLetter(text[end]) ? 1 : 0;
        }

        // Arabic writes its joining words in fewer letters, and counts in nouns as short as كرة. A short word that ends the
        // sentence or stands before a comma is a unit ("5 s", "20 kr."), and so is a noun written with a capital ("5 Mal").
        return letters > (text[index] is >= '\u0600' and <= '\u06FF' ? 2 : 3)
            || (letters > 0 && (end == text.Length || text[end] is '.' or ',' or '!' or '?' or ')' or ';' or ':'))
            || (letters > 1 && char.IsUpper(text[index]));
    }

    private static bool IsOneLetterWord(string text, int space) =>
        space > 0 && OneLetterWords.Contains(text[space - 1]) && (space == 1 || !char.IsLetter(text[space - 2]));

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark;

    // A run of katakana is one word.
    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FC' and not '・';

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u3096';

    private static bool IsKanji(char c) => c is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FFF') or '々';

    // Korean is left out: it is written with spaces, and its words stay whole.
    private static bool IsUnspaced(char c) =>
        c is (>= '\u3000' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');
}
