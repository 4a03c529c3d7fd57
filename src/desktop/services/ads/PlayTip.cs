namespace Quellin.Desktop;

/// <summary>A piece of advice that stands where an advertisement would: the keys of its texts, and its picture.</summary>
internal sealed record PlayTip(string TitleKey, string BodyKey, string Picture);

/// <summary>Deals the tips in turn. It leaves the world's random numbers alone, so that a seed still repeats a run.</summary>
internal sealed class TipDeck
{
    private static readonly PlayTip[] Tips =
    [
        .. new[] { "gap", "plus", "bomb", "thunder", "bonus", "recall" }
            .Select(topic => new PlayTip($"tip_{topic}_title", $"tip_{topic}", $"house_tip_{topic}")),
    ];

    private int _dealt;

    public PlayTip Next() => Tips[_dealt++ % Tips.Length];
}
