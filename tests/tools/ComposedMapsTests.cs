/*
 * Checks the maps that are drawn as text pictures: the packaged copies match a fresh build,
 * triangles and tones come out as drawn, and a slip is reported with the picture's heading. Cells
 * takes one picture through reading, conversion to a map file and parsing.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.Tools;
using Quellin.Units;
using static Quellin.Units.BrickShape;

namespace Quellin.Tests.Tools;

public sealed class ComposedMapsTests
{
    [Fact]
    public void ThePackagedMapsAreThePicturesAsTheyStand()
    {
        var ids = Enumerable.Range(1, 100).Select(stage => $"{stage}").Concat(StageMap.HundredBallIds);
        Assert.Equal(ids.Select(new StageFolder(Resources.PackagedFolder).Read), ComposedMaps.All());
    }

    [Fact]
    public void APictureStandsUprightAndItsTrianglesPointAsDrawn()
    {
        // Each cell takes two characters. The map lists the bottom row first, so the triangles
        // with 72 come before those with 7, and the item at the top right is the last cell.
        var cells = Cells("1: Diamond, 200%\n◢11◣. . . . . . ()\n◥88◤. . . . . . .");
        Assert.Equal(
            [(LacksBottomLeft, 72), (LacksBottomRight, 72), (LacksTopLeft, 7), (LacksTopRight, 7)],
            cells.Where(cell => cell.hp > 0).Select(cell => (BrickKinds.Of(cell.bricktype)!.Shape, cell.hp)));
        Assert.Equal(BrickType.ItemPlus1, cells[^1].bricktype);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameShowsEachToneInItsOwnColour(bool fromZero)
    {
        const int WeakestRed = 16;
        var tones = Enumerable.Range(1, ColorTiers.Count);
        Assert.All(Enumerable.Range(WeakestRed, 200), red =>
        {
            // The hit points of all tones follow from one red value, and the thresholds derived
            // from them must sort each back to its own tone.
            int[] hitPoints = [.. tones.Select(tone => new Piece(BrickType.Normal, tone).HitPoints(red))];
            int[] thresholds = ColorTiers.Thresholds(hitPoints, fromZero);
            Assert.Equal(tones, hitPoints.Select(hp => ColorLevels.Deserved(hp, thresholds)));
        });
    }

    [Theory]
    [InlineData("7: Typo\n111111111111111111", "heading")]
    [InlineData("7: Typo, 50%\n1111", "cells wide")]
    [InlineData("7: Typo, 50%\n111111111111111112", "legend")]
    public void ASlipOfThePenNamesItsPicture(string text, string reason) =>
        Assert.Matches($"^7: Typo.*{reason}", Assert.Throws<FormatException>(() => Cells(text)).Message);

    private static List<StateIn> Cells(string picture) =>
        MapFile.Parse(ComposedMaps.ToMap(Picture.ReadAll(picture).Single()).Text);
}
