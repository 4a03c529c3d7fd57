using System.Globalization;
using Quellin.Editor;
using Quellin.Play;

namespace Quellin.Tools;

/// <summary>The maps that are drawn by hand: the first hundred stages and the 100-ball maps.</summary>
internal static class ComposedMaps
{
    private const string PictureFolder = "pictures/";

    /// <summary>The 100-ball maps have no stage number; they take the ramp of this one.</summary>
    private const int HundredBallRampStage = 1;

    /// <summary>The stages in order, then the 100-ball maps.</summary>
    public static IEnumerable<StageMap> All() => Pictures().Select(ToMap);

    public static IEnumerable<Picture> Pictures() => typeof(ComposedMaps).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(PictureFolder, StringComparison.Ordinal))
        .SelectMany(name => Picture.ReadAll(ReadResource(name)))
        .OrderBy(picture => StageOf(picture) ?? int.MaxValue);

    public static StageMap ToMap(Picture picture)
    {
        int rampStart = LineHitPoints.RampStart(StageOf(picture) ?? HundredBallRampStage);
        var cells = picture.Lines.Reverse().SelectMany((pieces, line) => pieces.Select((piece, column) =>
            new StateIn_Map(piece.Kind, HitPoints(piece, line), column, line)));
        return new(picture.Id, MapText.Write(cells));

        int HitPoints(Piece piece, int line)
        {
            // The ramp only climbs above the lines that show at first, where it would otherwise bend the picture's colours.
            int ramp = rampStart + Math.Max(0, line + 1 - BoardGrid.VisibleLines);
            return piece.HitPoints(red: ramp * picture.Strength / 100);
        }
    }

    private static int? StageOf(Picture picture) =>
        int.TryParse(picture.Id, CultureInfo.InvariantCulture, out int stage) ? stage : null;

    private static string ReadResource(string name)
    {
        using var reader = new StreamReader(typeof(ComposedMaps).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
