using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quellin.Core;
using Quellin.Editor;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Editor;

public sealed class MapFileTests
{
    /// <summary>
    /// Nine cells, each with its comma, and the line end: 20 bytes in all.
    /// </summary>
    private const string EmptyLine = "0,0,0,0,0,0,0,0,0,\r\n";

    private readonly MemoryFiles _files = new();
    private readonly Resources _packaged = new("nowhere");
    private readonly Desk _desk;

    public MapFileTests() => _desk = new Desk(server: new FolderMapServer(_files, _packaged));

    private static string Lines(int count, string line = EmptyLine) => string.Concat(Enumerable.Repeat(line, count));

    /// <summary>
    /// Writes past the editor, so a test can plant text that the editor would not save itself. The
    /// summary is reached in the same way, under the id "Score".
    /// </summary>
    private void Store(string id, string text) => _files.Write($"maps/{id}.txt", Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// A file that was not written makes the lookup throw, which fails the test.
    /// </summary>
    private string Stored(string id) => Encoding.UTF8.GetString(_files.Content[$"maps/{id}.txt"]);

    [Fact]
    public void ASavedMapKeepsEightLinesAndEveryLineWithAPiece()
    {
        _desk.Id("a-1_B").Do("Btn_Brick0 1,3 PlusNum5 1,3 Item 12,1 Btn_Brick85 40,9 BtnSave");
        Assert.Equal(
            $"[data]\r\n0,0,0,0,0,0,0,0,16,\r\n101,0,0,0,0,0,0,0,0,\r\n{Lines(7)}0,0,1,0,0,0,0,0,0,\r\n"
            + $"[data]\r\n{Lines(9)}0,0,6,0,0,0,0,0,0,\r\n",
            Stored("a-1_B"));
        // Clearing first makes sure that the cells come from the file and are not left over on the
        // grid.
        Assert.Equal(Stored("a-1_B"), _desk.Do("BtnClear BtnLoad").Map);
        Assert.Equal(("Load", 10, 1), (_desk.Tool.SelectedLabel, _desk.Tool.alllinecnt, _desk.Tool.currnetpluscnt));
    }

    [Fact]
    public void PlainLineEndsNamesAndAShortSecondSectionLoad()
    {
        Store("1", "\uFEFF[data]\n1,\nTriangle_LT,108\n\n[data]\n5,7\n");
        _desk.Id("1").Do("BtnLoad");
        Assert.Equal(
            [(BrickType.Triangle_LT, 5), (BrickType.MoveVertical, 7), (BrickType.Normal, 0)],
            [_desk.Saved(1, 1), _desk.Saved(1, 2), _desk.Saved(2, 1)]);
    }

    [Fact]
    public void EveryKindThatLoadsIsSavedBackAsItsOwnNumber()
    {
        Assert.All(PieceLooks.All, look =>
        {
            int hp = look.HasHitPoints ? 7 : 0;
            // Seven empty lines and the one with the piece make the eight that a save writes at
            // least, so the two texts can be compared whole.
            string map = $"[data]\r\n{Lines(7)}{(int)look.Type},0,0,0,0,0,0,0,0,\r\n[data]\r\n{Lines(7)}{hp},0,0,0,0,0,0,0,0,\r\n";
            Store("1", map);
            Assert.Equal(map, _desk.Id("1").Do("BtnLoad BtnSave").Map);
        });
    }

    [Fact]
    public void EveryPackagedMapIsSavedBackWithItsCells()
    {
        // Reads the maps that ship with the game. `_files` starts without maps, so what the desk
        // loads comes from this package.
        var packaged = new Resources(Resources.PackagedFolder);
        var desk = new Desk(server: new FolderMapServer(_files, packaged));
        var ids = Enumerable.Range(1, MapFile.StageCount).Select(stage => $"{stage}")
            .Concat(Enumerable.Range(1, MapFile.HundredBallMaps).Select(MapFile.HundredBallId));
        Assert.All(ids, id =>
        {
            string original = Encoding.UTF8.GetString(packaged.Load<TextAsset>(MapFile.PathOf(id))!.Bytes);
            // The position is part of each compared cell, so a piece that moved to another line or
            // column fails too.
            Assert.Equal(Cells(original), Cells(desk.Id(id).Do("BtnLoad").Map));
        });

        // Lines 1 to 8 are always written, so a shorter map gains empty lines and nothing else.
        static IEnumerable<string> Cells(string map) => MapFile.Parse(map)
            .Where(cell => cell.bricktype != BrickType.None || cell.hp != 0)
            .Select(cell => $"{cell.bricktype} {cell.hp} at {cell.brickpos}");
    }

    [Fact]
    public void PiecesWithoutACellKindComeBackWithTheirOwnLook()
    {
        // Two of the four carry hit points, 4 and 5, so the test also shows that those stay with
        // the right piece.
        Store("1", "[data]\r\n106,107,108,120,0,0,0,0,0,\r\n[data]\r\n0,4,5,0,0,0,0,0,0,\r\n");
        _desk.Id("1").Do("BtnLoad");
        Assert.Equal(
            [("GageStar", BrickType.RollTriangle, 0), ("LengthAttack", BrickType.MoveHorizontal, 4),
                ("BreadthAttack", BrickType.MoveVertical, 5), ("Huddle", BrickType.BlockWall, 0)],
            Enumerable.Range(1, 4).Select(column => (_desk[1, column].Sprite, _desk.Saved(1, column).Type, _desk.Saved(1, column).Hp)));
        Assert.All(Enumerable.Range(1, 4), column => Assert.True(_desk[1, column].Shown));
    }

    public static TheoryData<string, string, string> BadMaps => new()
    {
        { "2", "", "no map 2" },
        { "../1", "", "letters, digits" },
        { "1", "", "not a map" },
        { "1", "[data]\r\nbrick,\r\n[data]\r\n1,", "unknown brick type" },
        { "1", "[data]\r\n1,\r\n[data]\r\nx,", "not a number" },
        { "1", "[data]\r\n1,\r\n[data]\r\n1,2,", "do not exist" },
        { "1", $"[data]\r\n1,{EmptyLine}[data]\r\n", "does not fit" },
        { "1", $"[data]\r\n{Lines(41)}[data]\r\n", "does not fit" },
        { "1", "[data]\r\n1,1,\r\n1,99,\r\n[data]\r\n1,1,\r\n1,1,", "Line 3 of the map has an unknown brick type: 99" },
        { "1", "[data]\n\n-3,\n[data]\n1,", "Line 3 of the map has an unknown brick type: -3" },
        { "1", "[data]\r\nCount,\r\n[data]\r\n1,", "Line 2 of the map has an unknown brick type: Count" },
        { "1", "[data]\r\n1,1,\r\n1,1,\r\n[data]\r\n1,1,\r\n\r\n1,x,", "Line 7 of the map has hit points that are not a number: x" },
    };

    [Theory]
    [MemberData(nameof(BadMaps))]
    public void AFailedLoadSaysWhyAndKeepsTheGridAndTheUndo(string id, string text, string reason)
    {
        Store("1", text);
        // Leaves two undo steps of known content. The brick chosen in the first call is still in
        // hand for the second.
        string oneBrick = _desk.Do("Btn_Brick0 1,1").Map, twoBricks = _desk.Do("1,2").Map;
        Assert.Equal(twoBricks, _desk.Id(id).Do("BtnLoad").Map);
        Assert.Contains(reason, _desk.Tool.SelectedLabel);
        // If the failed load had added an undo step of its own, this would give the two bricks
        // again.
        Assert.Equal(oneBrick, _desk.Do("BtnUndo").Map);
    }

    /// <summary>
    /// The numbers are the lines and the plus items left at the end. In the second case a brick
    /// replaces one of the two plus items and the undo brings it back. In the fourth, the undo
    /// leads back to the grid before the generator: 7 lines, and the one plus item that the brick
    /// at 2,1 had left.
    /// </summary>
    [Theory]
    [InlineData("BtnLoad", 7, 2)]
    [InlineData("BtnLoad Btn_Brick0 1,1 2,1 BtnUndo", 7, 2)]
    [InlineData("BtnLoad Item 3,3 3,4 BtnUndo", 7, 3)]
    [InlineData("BtnLoad Btn_Brick0 1,1 2,1 XMLCreate_1 3,1 BtnUndo", 7, 1)]
    [InlineData("BtnLoad XMLCreate_1 Btn_Brick0 1,1 2,1 BtnUndo", 12, 0)]
    [InlineData("BtnLoad XMLCreate_1 Item 5,5", 12, 1)]
    [InlineData("BtnLoad XMLCreate_2", 12, 2)]
    [InlineData("BtnLoad XMLCreateReverse Item 5,5", 7, 3)]
    public void TheCountersShowTheGridAlsoAfterAnUndoOrAGenerator(string steps, int lines, int plusItems)
    {
        Store("150", $"[data]\r\n1,1,1,0,0,0,0,0,0,\r\n{Lines(4)}101,0,0,0,0,0,0,0,101,\r\n{EmptyLine}[data]\r\n{Lines(7)}");
        // The counts from `Blank` to `TriangleFix` add up to 108, which is 12 lines of 9 cells.
        // Keep that sum when changing one of them.
        var model = new MapXML_Schema(
            Stage: 150, LineCount: 12, StartHp: 50, StartHpBonus: 5, Blank: 46, Default: 40, Triangle: 10, Item: 4, BrickItem: 2,
            DefaultHpBonus: 4, DefaultFix: 2, TriangleFix: 0, Total: 108);
        var tool = _desk.With(model).Do(steps).Tool;
        Assert.Equal((lines, plusItems), (tool.alllinecnt, tool.currnetpluscnt));
    }

    /// <summary>
    /// At either limit, and for an id that is not a number, the step leaves the id as it is. The
    /// upper limit is one past the 3000 stages that the summary asks for.
    /// </summary>
    [Theory]
    [InlineData("2", "Btn_Left", "1")]
    [InlineData("1", "Btn_Left", "1")]
    [InlineData("3000", "Btn_Right", "3001")]
    [InlineData("3001", "Btn_Right", "3001")]
    [InlineData("abc", "Btn_Right", "abc")]
    public void TheIdStepsWithinItsLimits(string from, string command, string to) =>
        Assert.Equal(to, _desk.Id(from).Do(command).Tool.fileName);

    [Fact]
    public void TheSummaryCountsTheLinesWithBricksOfEveryStage()
    {
        // The line with only a plus item is not counted, so stage 1 has 2 lines, the last number
        // of its row, and 18 is nine for each of them. Stage 4 has no bricks but still gets a row.
        // Map 3001 lies past the last stage and gets none.
        Store("1", $"[data]\r\n101,0,0,0,0,0,0,0,0,\r\n{Lines(2, "1,25,106,120,102,0,0,0,0,\r\n")}[data]\r\n{Lines(3)}");
        Store("4", $"[data]\r\n{EmptyLine}[data]\r\n{EmptyLine}");
        Store("3001", Stored("1"));
        _desk.Do("XMLCreate_Score");
        Assert.Equal("1,18,14,2\r\n4,0,0,0\r\n", Stored("Score"));
        Assert.Equal(($"ScoreSave: 2 stages counted up to stage 4, missing 2–3. {Needed}", "3000"),
            (_desk.Tool.SelectedLabel, _desk.Tool.fileName));
    }

    private const string Needed = "maps.txt needs every stage from 1 to 3000.";

    /// <summary>
    /// `stages` lists single stages and runs: "1-2 4-10 13 3001" stores 2 + 7 + 1 stages that
    /// count, and 3001, which does not. Gaps are named only below the highest stage counted.
    /// `logged` is given where the log says more than the label: the label stops after ten gaps,
    /// here with 2 more, and the log lists all 12.
    /// </summary>
    [Theory]
    [InlineData("1-3000", "3000 stages counted.", null)]
    [InlineData("1-2 4-10 13 3001", $"10 stages counted up to stage 13, missing 3, 11–12. {Needed}", null)]
    [InlineData("7", $"1 stage counted up to stage 7, missing 1–6. {Needed}", null)]
    [InlineData("1-2000", $"2000 stages counted up to stage 2000. {Needed}", null)]
    [InlineData("", $"no stage counted. {Needed}", null)]
    [InlineData(
        "1 3 5 7 9 11 13 15 17 19 21 23 25",
        $"13 stages counted up to stage 25, missing 2, 4, 6, 8, 10, 12, 14, 16, 18, 20 and 2 more. {Needed}",
        $"13 stages counted up to stage 25, missing 2, 4, 6, 8, 10, 12, 14, 16, 18, 20, 22, 24. {Needed}")]
    public void TheSummarySaysHowManyStagesItCountedAndWhichAreMissing(string stages, string said, string? logged)
    {
        string map = $"[data]\r\n1,0,0,0,0,0,0,0,0,\r\n[data]\r\n{EmptyLine}";
        foreach (string run in stages.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var ends = run.Split('-').Select(int.Parse).ToArray();
            // A single stage is its own first and last end: "13" gives one stage from 13, and
            // "4-10" gives 10 - 4 + 1 = 7.
            foreach (int stage in Enumerable.Range(ends[0], ends[^1] - ends[0] + 1))
            {
                Store($"{stage}", map);
            }
        }

        _desk.Do("XMLCreate_Score");
        // Only the full set of 3000 counts as a success; a partial summary is written but reported
        // as failed.
        Assert.Equal((!said.StartsWith("3000"), $"ScoreSave: {said}"), (_desk.Tool.Failed, _desk.Tool.SelectedLabel));
        Assert.Contains($"ScoreSave: {logged ?? said}", _desk.Log);
    }

    [Fact]
    public void TheSummaryLeavesOutAndNamesTheMapsThatLoadRefuses()
    {
        string good = $"[data]\r\n{Lines(2, "1,1,0,0,0,0,0,0,0,\r\n")}[data]\r\n{Lines(2, "3,3,0,0,0,0,0,0,0,\r\n")}";
        var noise = new byte[300];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(13).NextBytes(noise);
        Store("2", good);
        _files.Write("maps/5.txt", noise);
        // The cut falls inside the first line of bricks, so there is no second section and the map
        // is refused.
        Store("6", good[..20]);
        Store("7", good.Replace("[data]\r\n1,1,", "[data]\r\n1,99,", StringComparison.Ordinal));
        // This cut only takes the last three zeros and the line end from the hit points. Such a
        // map still loads, so stage 9 is counted like stage 2.
        Store("9", good[..^8]);

        _desk.Do("XMLCreate_Score");
        Assert.Equal("2,18,14,2\r\n9,18,14,2\r\n", Stored("Score"));
        Assert.Equal(
            (true, $"ScoreSave: 2 stages counted up to stage 9, missing 1, 3–4, 8; refused 5–7 (the log says why). {Needed}"),
            (_desk.Tool.Failed, _desk.Tool.SelectedLabel));
        Assert.Contains("Stage 7 is left out of Score.txt: Line 2 of the map has an unknown brick type: 99", _desk.Log);
        foreach (string id in new[] { "5", "6", "7" })
        {
            // The reason in the log must be the very text that loading the map shows. Splitting
            // into two parts at most keeps any later colon inside the reason.
            Assert.Equal(_desk.Id(id).Do("BtnLoad").Tool.SelectedLabel,
                _desk.Log.Single(line => line.StartsWith($"Stage {id} is left out", StringComparison.Ordinal)).Split(": ", 2)[1]);
        }
    }

    [Fact]
    public void TheSummaryLeavesOutAndNamesAMapLargerThanAnyMap()
    {
        Store("2", $"[data]\r\n1,0,0,0,0,0,0,0,0,\r\n[data]\r\n{EmptyLine}");
        // The division rounds down, so one line more is sure to pass the limit.
        Store("3", Lines((MapFileSize.MostBytes / EmptyLine.Length) + 1));

        _desk.Do("XMLCreate_Score");
        Assert.Equal("2,9,8,1\r\n", Stored("Score"));
        Assert.Equal($"ScoreSave: 1 stage counted up to stage 2, missing 1; refused 3 (the log says why). {Needed}", _desk.Tool.SelectedLabel);
        Assert.Contains(
            "Stage 3 is left out of Score.txt: 3.txt is 65 KB, larger than any map (at most 64 KB): it is not read.", _desk.Log);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    public void AnUploadIsDatedInTheFormOfTheLogsOwnTimes(string language)
    {
        // The culture outlives the test on its thread, so it is put back even when an assertion
        // fails.
        var usual = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(language);
        try
        {
            // A desk of its own, made after the culture is set and with a manual clock. The two
            // steps upload one file each, 7.txt and Score.txt, hence the count of 2.
            var desk = new Desk(server: new FolderMapServer(_files, _packaged), clock: new ManualClock()).Id("7");
            desk.Do("BtnSave XMLCreate_Score");
            Assert.Equal(2, desk.Log.Count(line => Regex.IsMatch(
                line, @"^(7|Score)\.txt, \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d, Upload : written to maps/ in the data folder$")));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void AFailedSummaryUploadSaysSoAndKeepsTheOldSummary()
    {
        Store("Score", "1,9,8,1\r\n");
        Store("1", $"[data]\r\n1,0,0,0,0,0,0,0,0,\r\n[data]\r\n{EmptyLine}");
        // Set only after the files are stored, because `Store` writes through the same object.
        _files.WritesFail = true;
        Assert.Contains("Score.txt was not saved", _desk.Do("XMLCreate_Score").Tool.SelectedLabel);
        Assert.Contains(_desk.Log, line => line.StartsWith("createfile5 "));
        Assert.Equal("1,9,8,1\r\n", Stored("Score"));
    }

    [Fact]
    public void TheFolderIsFilledFromThePackageWithoutReplacingWork()
    {
        _packaged.Supply("map/1", new TextAsset("packaged"u8.ToArray()));
        _packaged.Supply("map/ball100_10", new TextAsset("packaged"u8.ToArray()));
        Store("1", "mine");

        // The first save fails on the full disk. The second must still bring in the packaged maps:
        // ball100_10 arrives, and map 1, which was there already, stays as it was.
        _files.WritesFail = true;
        Assert.Contains("disk is full", _desk.Id("5").Do("BtnSave").Tool.SelectedLabel);
        _files.WritesFail = false;
        Assert.Equal("Save", _desk.Do("BtnSave").Tool.SelectedLabel);
        Assert.Equal(("mine", "packaged"), (Stored("1"), Stored("ball100_10")));
    }
}
