using System.Collections.Frozen;
using Quellin.Core;
using Quellin.Play;
using static Quellin.Core.BrickType;

namespace Quellin.Tools;

/// <summary>One cell of a picture.</summary>
/// <param name="Kind">The brick or item in it.</param>
/// <param name="Tone">The colour, from 1 (yellow) to 8 (red); 0 for what has no hit points.</param>
internal readonly record struct Piece(BrickType Kind, int Tone = 0)
{
    /// <summary>Two characters make a cell about square.</summary>
    public const int Width = 2;

    /// <summary>Bombs are as soft as yellow bricks: reaching one is the feat.</summary>
    private const int BombTone = 1;

    private static readonly (string Cell, Piece Piece)[] Untoned =
    [
        (". ", new(None)),
        ("##", new(NMNormal_ND)),
        ("--", new(HorizontalBomb, BombTone)),
        ("||", new(VerticalBomb, BombTone)),
        ("++", new(HoriVerticalBomb, BombTone)),
        ("**", new(SurroundBomb, BombTone)),
        ("()", new(ItemPlus1)),
        ("<>", new(HorizontalDamage)),
        ("^v", new(VerticalDamage)),
        ("><", new(HoriVerticalDamage)),
        (@"\/", new(Spread)),
    ];

    /// <summary>"n" stands for the tone's digit. A triangle's kind is not named after the way it points.</summary>
    private static readonly (string Cell, BrickType Kind)[] Toned =
    [
        ("nn", Normal),
        ("◢n", Triangle_LB),
        ("n◣", Triangle_LT),
        ("◥n", Triangle_RB),
        ("n◤", Triangle_RT),
        ("#n", NMNormal),
        ("\"n", TurnChange),
        ("=n", TurnChange_Close),
    ];

    private static readonly FrozenDictionary<string, Piece> Legend = Toned
        .SelectMany(entry => Enumerable.Range(1, ColorTiers.Count)
            .Select(tone => (Cell: entry.Cell.Replace("n", $"{tone}"), Piece: new Piece(entry.Kind, tone))))
        .Concat(Untoned)
        .ToFrozenDictionary(entry => entry.Cell, entry => entry.Piece);

    /// <summary>
    /// Each tone's hit points in per cent of red's. The game spreads its colours up to the strongest brick, from zero or from
    /// the weakest one; these shares keep their colour either way.
    /// </summary>
    private static ReadOnlySpan<int> Shares => [0, 10, 23, 35, 47, 58, 70, 82, 100];

    /// <summary>Null for a cell that is not in the legend.</summary>
    public static Piece? Read(string cell) => Legend.TryGetValue(cell, out var piece) ? piece : null;

    /// <param name="red">The hit points of a red brick on the same line.</param>
    public int HitPoints(int red)
    {
        int share = (red * Shares[Tone] + 50) / 100;

        // With small numbers, rounding alone can reach the threshold of the next colour.
        return Tone is 0 or ColorTiers.Count ? share : Math.Max(1, Math.Min(share, red * Tone / ColorTiers.Count - 1));
    }
}
