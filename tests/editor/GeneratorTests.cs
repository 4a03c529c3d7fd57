/*
 * Checks the commands that fill a grid from a stage model: dealing pieces layer by layer, setting
 * hit points line by line, shuffling and mirroring. Several tests run the same commands on twenty
 * desks with seeds 1 to 20, so a rule must hold for all those draws. One replays the random
 * numbers with a twin generator, which ties the tool to the order of its draws; changing that
 * order would change the maps that a seed gives. Others feed in faulty models or ids and expect a
 * reason in the label.
 */
using Quellin.Core;
using Quellin.Editor;

namespace Quellin.Tests.Editor;

public sealed class GeneratorTests
{
    /// <summary>
    /// The rest of a model besides its stage number. Only LineCount has a value; the empty elements
    /// must be accepted.
    /// </summary>
    private const string Stage = "<LineCount>9</LineCount><StartHp/><StartHpBonus/><Blank/><Default/>";

    /// <summary>
    /// The piece counts add up to Total: 84 + 60 + 12 + 6 + 4 + 8 + 2 + 4 = 180, which is also 20
    /// lines of 9 columns.
    /// </summary>
    private static readonly MapXML_Schema Model = new(
        Stage: 150, LineCount: 20, StartHp: 50, StartHpBonus: 5, Blank: 84, Default: 60, Triangle: 12, Item: 6, BrickItem: 4,
        DefaultHpBonus: 8, DefaultFix: 2, TriangleFix: 4, Total: 180);

    /// <summary>
    /// The sequence is lazy: each enumeration builds new desks from the seeds, so nothing carries
    /// over from one test or call to another.
    /// </summary>
    private static IEnumerable<Desk> Desks(string steps) =>
        Enumerable.Range(1, 20).Select(seed => new Desk(seed).With(Model).Do(steps));

    /// <summary>
    /// Stage 100 and the empty Stage are passed over without complaint although they lack a
    /// LineCount, whereas stage 102 without one is a fault. A fault ends the reading but keeps the
    /// models before it, so stage 103 after the stray text is not read.
    /// </summary>
    [Theory]
    [InlineData($"<r><!-- note --><s><Stage> 101 </Stage>{Stage}</s><s><Stage>100</Stage></s><s><Stage/></s></r>", 1, null)]
    [InlineData($"<r><s><Stage>101</Stage>{Stage}</s><s><Stage>102</Stage></s></r>", 1, "no LineCount")]
    [InlineData($"<r><s><Stage>101</Stage>{Stage}</s><s><Sta", 1, "Models read: 1")]
    [InlineData($"<r><s><Stage>101</Stage>{Stage}</s> 102 <s><Stage>103</Stage>{Stage}</s></r>", 1, "other than a stage")]
    [InlineData($"<!DOCTYPE r [<!ENTITY n '101'>]><r><s><Stage>&n;</Stage>{Stage}</s></r>", 0, "entity")]
    [InlineData(null, 0, "missing")]
    public void AModelFileYieldsTheModelsBeforeItsFault(string? xml, int models, string? complaint)
    {
        var tool = new Desk().Tool;
        tool.XMLLoad(xml);
        Assert.Equal((models, complaint is not null), (tool.xml_sample.Count, tool.Failed));
        Assert.Contains(complaint ?? "", tool.SelectedLabel);
    }

    [Fact]
    public void TheLayersDealTheModelAndASeedRepeatsThem()
    {
        const string Steps = "XMLCreate XMLCreateBonus XMLChangePlus";
        Assert.All(Desks(Steps), desk =>
        {
            // A draw on the very edge of a range can cost a piece.
            Assert.InRange(desk.All(CellKind.Triangle).Count, 11, 12);
            // These are the model's Item, BrickItem and DefaultHpBonus counts.
            Assert.Equal((6, 4, 8),
                (desk.All(CellKind.DamageItem).Count, desk.All(CellKind.Bomb).Count, desk.All(CellKind.Bonus).Count));
            Assert.All(desk.All(CellKind.LockBrick).Concat(desk.All(CellKind.LockTriangle)),
                cell => Assert.InRange(cell.Line, 1, 3));
            Assert.All(desk.All(CellKind.Bonus), cell => Assert.InRange(cell.Hp, 5, 15));
            // The counter counts balls, so it can equal the number of lines with a ball only if no
            // line holds two.
            Assert.Equal(desk.Tool.currnetpluscnt, desk.All(CellKind.PlusBall).DistinctBy(cell => cell.Line).Count());
            Assert.DoesNotContain(desk.Tool.Grid.Cells, cell => cell.Shown && cell.Line > 20);

            desk.Do("XMLRanomBonus XMLChangePlus2");
            Assert.DoesNotContain(
                MapFile.Parse(desk.Map), cell => cell.bricktype is BrickType.NormalBonus or BrickType.ItemPlus1);
        });
        // Forty desks give twenty maps: a seed repeats its map, and different seeds give different
        // ones.
        Assert.Equal(20, Desks(Steps).Concat(Desks(Steps)).DistinctBy(desk => desk.Map).Count());
    }

    [Fact]
    public void DealingALayerLeavesTheOtherCellsAlone()
    {
        var desk = new Desk().With(Model).Do("Btn_Brick81 1,1 1,1 Btn_Brick86 1,2 Btn_Brick0 1,3 MultiNum2 1,3 Item_HV 1,4");
        var before = desk.Tool.savecurrentblock();
        // The second deal must replace the pieces of the first, not add to them: four painted
        // cells and four dealt ones remain.
        desk.Do("XMLCreate_3 XMLCreate_3");
        Assert.Equal(before.Take(4), desk.Tool.savecurrentblock().Take(4));
        Assert.Equal(4 + Model.BrickItem, desk.Tool.Grid.Cells.Count(cell => cell.Shown));
    }

    [Theory]
    [InlineData("XMLCreate_2")]
    [InlineData("XMLCreateNum")]
    public void PaintedFixedSquaresStayFixed(string command)
    {
        var desk = new Desk().With(Model).Do($"Btn_Brick80 1,1 Btn_Brick85 1,2 {command}");
        Assert.Equal((BrickType.NMNormal, BrickType.NMNormal_ND), (desk.Saved(1, 1).Type, desk.Saved(1, 2).Type));
    }

    [Fact]
    public void ASymmetricStageIsItsOwnMirrorImage() => Assert.All(Desks("XMLCreateModel XMLCreateNum2"), desk =>
    {
        Assert.NotEmpty(desk.All(CellKind.Triangle));
        // The mirror command leaves a triangle in the middle column as it is, so the comparison
        // below would not notice one there. Locked triangles are cleared next because the mirror
        // moves them without turning them.
        Assert.DoesNotContain(desk.All(CellKind.Triangle), cell => cell.Column == 5);
        desk.All(CellKind.LockTriangle).ForEach(cell => cell.Clear());
        string before = desk.Map;
        Assert.Equal(before, desk.Do("XMLCreateReverse").Map);
    });

    [Fact]
    public void TheMirrorTurnsOnlyPlainTriangles()
    {
        var desk = new Desk().Id("7").Do("Btn_Brick1 1,2 1,5 Btn_Brick81 30,1 Btn_Brick0 31,1 XMLCreateReverse");
        Assert.Equal(
            [BrickType.Triangle_LB, BrickType.Triangle_LT, BrickType.NMTriangle_LT, BrickType.Normal],
            new[] { desk.Saved(1, 8), desk.Saved(1, 5), desk.Saved(30, 9), desk.Saved(31, 1) }.Select(cell => cell.Type));
    }

    [Theory]
    [InlineData("XMLChangeTriangle", true)]
    [InlineData("XMLChangeItem", true)]
    [InlineData("XMLChangeBlockItem", true)]
    [InlineData("XMLChangeX2", false)]
    public void AShuffleMovesPiecesWithoutChangingThem(string command, bool moves) => Assert.All(Desks("XMLCreate"), desk =>
    {
        List<(BrickType, int)> Pieces() => [.. desk.Tool.savecurrentblock().Select(cell => (cell.bricktype, cell.hp))];
        var before = Pieces();
        desk.Do(command);
        // Sorted, the pieces must be the same set of types and hit points; unsorted, they show
        // whether anything moved.
        Assert.Equal(before.Order(), Pieces().Order());
        Assert.Equal(moves, !before.SequenceEqual(Pieces()));
    });

    [Fact]
    public void HitPointsGrowByTheRuleOfEachLine() => Assert.All(Desks("XMLCreateNum2"), desk =>
    {
        int[] hp = [.. desk.Tool.m_LineHp.Select(line => line.Hp)];
        Assert.InRange(hp[0], 50, 59);
        Assert.InRange(hp[5], hp[4] * 1.02, hp[4] * 1.04 + 1);
        Assert.InRange(hp[7], hp[6] * 1.052, hp[6] * 1.072 + 1);
        Assert.Equal(MathF.Ceiling(hp[8] * 1.13f), hp[9]);
        Assert.InRange(hp[14] - hp[11], 3, 6);
        Assert.InRange(hp[17], hp[16] + 1, hp[16] * 1.04 + 1);
        Assert.Equal(MathF.Ceiling(hp[18] * 1.01f), hp[19]);
    });

    [Theory]
    [InlineData(9)]
    [InlineData(16)]
    public void LineHitPointsMakeTheirDrawsInOrderAlsoThoseThatARuleReplaces(int lines)
    {
        // Two generators with one seed give the same numbers, so the twin can foretell each draw
        // of the tool.
        var (random, twin) = (new GameRandom(3), new GameRandom(3));
        var tool = new NewMapTool(random) { fileName = "150" };
        tool.xml_sample.Add(Model with { LineCount = lines });
        tool.SetBlockHP_Clear();

        // Each line: its bonus roll, the held value's roll from line 12, then its growth, even where the top rule wins.
        int[] draws = [.. Enumerable.Range(0, lines).SelectMany(line => new[]
        {
            twin.Range(0, 10000),
            line == 0 ? twin.Range(0, 10000) : -1,
            line >= 12 ? twin.Range(0, 10000) : -1,
            line is >= 1 and <= 5 ? twin.Range(200, 400) : -1,
            line >= 6 && line % 3 != 0 ? twin.Range(520, 720) : -1,
            line >= 6 && line == lines - 3 ? twin.Range(300, 400) : -1,
        })];
        // The next number agrees only if the tool has drawn as often as the twin. With 16 lines,
        // index 13 takes four draws: bonus, held value, growth and the top rule's own.
        Assert.Equal(twin.Range(0, int.MaxValue), random.Range(0, int.MaxValue));

        // Each line has six slots in draws, with -1 where nothing is drawn. Slot 1 is the first
        // line's start roll: 1000 passes the bounds 300, 600 and 900, which gives 53.
        int first = 50 + new[] { 300, 600, 900, 1200, 1500, 3200, 4900, 6600, 8300 }.Count(bound => draws[1] >= bound);
        Assert.Equal(first, tool.m_LineHp[0].Hp);
        // Slot 6 + 3 is the growth roll of the second line: 300 means a factor of 1.03, so 53
        // becomes 54.59 and is rounded up to 55.
        Assert.Equal((int)MathF.Ceiling(first * (draws[6 + 3] * 0.0001f + 1)), tool.m_LineHp[1].Hp);
    }

    [Theory]
    [InlineData("Item_H 5,5", 8, 8)]
    [InlineData("Btn_BrickVB 5,1", 5, 5)]
    [InlineData("Btn_BrickSB 5,5", 5, 7)]
    [InlineData("Item_HV 1,1", 10, 10)]
    public void BricksNearABombOrItemAreDoubled(string piece, int fewest, int most) => Assert.All(Desks(""), desk =>
    {
        // Bricks are laid down before the piece, so that it has neighbours to double.
        desk.Do("Btn_Brick0").Tool.Grid.Scan(6).ToList().ForEach(desk.Tool.onBtnEvent);
        var doubled = desk.Do($"{piece} XMLCreateNum").Tool.Grid.Cells.Where(cell => cell.Shows("brick_8")).ToList();
        Assert.InRange(doubled.Count, fewest, most);
        Assert.All(doubled, cell => Assert.Equal(2 * desk.Tool.m_LineHp[cell.Line - 1].Hp, cell.Hp));
    });

    /// <summary>
    /// The ramp spares 10 hit points and raises 11; the factor spares 5. Halves go to the even
    /// number: 7 * 1.5 = 10.5 gives 10 and 9 * 1.5 = 13.5 gives 14. The result does not fall below
    /// 1, and a negative or unreadable factor changes nothing.
    /// </summary>
    [Theory]
    [InlineData(11, "BtnResetLine", "", 47)]
    [InlineData(10, "BtnResetLine", "", 10)]
    [InlineData(7, "PlusPercent", "1.5", 10)]
    [InlineData(9, "PlusPercent", "1.5", 14)]
    [InlineData(5, "PlusPercent", "1.5", 5)]
    [InlineData(9, "PlusPercent", "0.01", 1)]
    [InlineData(9, "PlusPercent", "-2", 9)]
    [InlineData(9, "PlusPercent", "abc", 9)]
    public void TheRampAndTheFactorSpareWeakBricks(int hp, string command, string factor, int expected)
    {
        var desk = new Desk().Id("150").Do("Btn_Brick0 2,1");
        (desk[2, 1].Hp, desk.Tool.fileName_percent) = (hp, factor);
        Assert.Equal(expected, desk.Do(command)[2, 1].Hp);
    }

    [Theory]
    [InlineData("MapID", "XMLCreate", "stage number")]
    [InlineData("50", "XMLCreateNum", "no stage model")]
    [InlineData("151", "XMLCreate", "41 lines")]
    [InlineData("151", "XMLCreateReverse", "41 lines")]
    [InlineData("152", "XMLCreate_2", "12 pieces")]
    public void AGeneratorThatCannotRunSaysWhyAndKeepsTheGrid(string id, string command, string reason)
    {
        var desk = new Desk().With(Model with { Stage = 151, LineCount = 41 }).With(Model with { Stage = 152, Total = 3 });
        // The painted brick makes the map differ from a blank one, so a command that cleared the
        // grid before refusing would be caught.
        string before = desk.Do("Btn_Brick1 1,1").Map;
        Assert.Equal(before, desk.Id(id).Do(command).Map);
        Assert.Contains(reason, desk.Tool.SelectedLabel);
    }
}
