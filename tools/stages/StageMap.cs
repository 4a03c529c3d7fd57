using System.Globalization;
using Quellin.Core;

namespace Quellin.Tools;

/// <summary>The text of a map file under its id: a stage number, or "ball100_1" to "ball100_10".</summary>
internal sealed record StageMap(string Id, string Text)
{
    public StageMap(int stage, string text)
        : this(stage.ToString(CultureInfo.InvariantCulture), text)
    {
    }

    public static IEnumerable<string> HundredBallIds =>
        Enumerable.Range(1, MapFile.HundredBallMaps).Select(MapFile.HundredBallId);

    /// <summary>Null for a 100-ball map.</summary>
    public int? Stage => int.TryParse(Id, CultureInfo.InvariantCulture, out int stage) ? stage : null;
}
