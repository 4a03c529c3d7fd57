/*
 * Checks the packaged stage maps and the tools that generate, judge and verify stages. The tests
 * on packaged data hold the maps against the rules, the summary and the models, then let players
 * try a sample of them. Others build small maps from text through Sketch and feed them to the
 * rules or to the command.
 */
using Quellin.Editor;
using Quellin.Tests.Desktop;
using Quellin.Tools;
using Quellin.Tools.Headless;

namespace Quellin.Tests.Tools;

public sealed class StagesTests
{
    private static readonly StageFolder Packaged = new(Resources.PackagedFolder);

    /// <summary>A step that shares no factor with the waves meets every place in them.</summary>
    public static TheoryData<int> SpreadSample => [.. Enumerable.Range(0, 30).Select(step => 13 + 103 * step)];

    [Fact]
    public void ThePackagedMapsKeepTheRulesAndMatchTheirSummaryAndModels()
    {
        var maps = Packaged.ReadAll();
        Assert.Empty(MapRules.Faults(maps));
        Assert.Equal(StageFolder.SummaryOf(maps), File.ReadAllText(Packaged.SummaryPath));

        var models = StageModelFile.Read(File.ReadAllText(Packaged.ModelPath)).ToList();
        // Models run from stage 101 to 3000 without a gap, while the maps start at stage 1, so
        // stage n sits at index n - 1.
        Assert.Equal(Enumerable.Range(101, 2900), models.Select(model => model.Stage));
        Assert.All(models, model =>
            Assert.InRange(SummaryBuilder.Count(model.Stage, maps[model.Stage - 1].Text).LineCount, 3, model.LineCount));
    }

    /// <summary>
    /// The sample runs from stage 13 to 13 + 103 * 29 = 3000, and a null result counts as not
    /// cleared.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpreadSample))]
    public void TheAimingPlayerClearsAPackagedStage(int stage) =>
        Assert.NotNull(StageVerifier.AttemptsToClear(Packaged.Read(stage)));

    /// <summary>
    /// Twenty stages from 1001 to 2920 get one trial each, and up to five clears are let pass.
    /// </summary>
    [Fact]
    public void LateStagesAreNotClearedByLuck() =>
        Assert.InRange(
            Enumerable.Range(0, 20).Count(step => Trial.AtRandom(Packaged.Read(1001 + 101 * step), step).Cleared), 0, 5);

    [Theory]
    [InlineData("5/./././././././././5", null)]
    [InlineData("5/./././././5/./././././5", "gap")]
    [InlineData("5/ItemPlus1 NMNormal:5", "bottom line")]
    [InlineData("NMNormal_ND/././5", "fixed piece")]
    [InlineData("5 RollTriangle", "cannot be broken")]
    [InlineData("5 0", "no hit points")]
    public void TheRulesNameWhatIsWrongWithAMap(string sketch, string? fault)
    {
        var faults = MapRules.Faults(Sketch(1, sketch));
        // A named fault calls for exactly one message that holds its text, so a sketch that breaks
        // a second rule fails too; null calls for no message.
        Assert.Equal(fault is null ? [] : [true], faults.Select(text => text.Contains(fault ?? "")));
    }

    /// <summary>
    /// Map 3 differs from map 1 only in hit points and is reported; map 2 has its brick in another
    /// column and is not.
    /// </summary>
    [Fact]
    public void OtherHitPointsDoNotMakeAnotherMap() => Assert.Equal(
        ["3: the same as 1"],
        MapRules.Faults([Sketch(1, "5"), Sketch(2, ". 5"), Sketch(3, "6")]));

    [Fact]
    public void AStageDependsOnNothingButTheSeed()
    {
        Assert.Equal(Generate(seed: 7), Generate(seed: 7));
        Assert.NotEqual(Generate(seed: 7).Map, Generate(seed: 8).Map);

        static GeneratedStage Generate(int seed) => StageGenerator.Generate(StagePlan.All(seed).ElementAt(3));
    }

    [Theory]
    [InlineData("1 1", 0)]
    [InlineData("1 2", 1)]
    [InlineData("3 3", 1)]
    [InlineData("1 0", 1)]
    public void VerifyingFailsOnAStageThatIsNotClearedOrMissing(string range, int exitCode)
    {
        using var scratch = new ScratchFolder();
        // Stage 1 can be cleared, stage 2 has too many hit points for that, and stage 3 does not
        // exist. The range 1 0 is empty and must fail as well, not pass for want of work.
        new StageFolder(scratch.Location).Write([Sketch(1, ". . . 5"), Sketch(2, "99999")], []);
        string[] arguments = ["--resources", scratch.Location, "--verify", .. range.Split(' ')];
        Assert.Equal(exitCode, StagesCommand.Create().Parse(arguments).Invoke());
    }

    private static StageMap Sketch(int stage, string sketch) => new(stage, MapSketch.ToMapFile(sketch));
}
