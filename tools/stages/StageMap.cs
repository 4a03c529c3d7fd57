using System.Globalization;

namespace Quellin.Tools;

/// <summary>The text of a map file under its id: a stage number, or "ball100_1" to "ball100_10".</summary>
internal sealed record StageMap(string Id, string Text)
{
    public const int HundredBallMaps = 10;

    public StageMap(int stage, string text)
        : this(stage.ToString(CultureInfo.InvariantCulture), text)
    {
    }

    public static IEnumerable<string> HundredBallIds => Enumerable.Range(1, HundredBallMaps).Select(number => $"ball100_{number}");

    /// <summary>Null for a 100-ball map.</summary>
    public int? Stage => int.TryParse(Id, CultureInfo.InvariantCulture, out int stage) ? stage : null;
}
