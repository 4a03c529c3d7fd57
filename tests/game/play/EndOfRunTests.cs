/*
 * Plays runs to their end, by a clear, a loss, a continue, giving up or leaving, and checks what
 * the account keeps and which scene follows. Lose fires volleys until the run is lost, and the
 * buttons of the end panel decide how it goes on. Exits to another scene go through LeaveBy, which
 * also checks that pooled objects survive and that the clock is not left paused.
 */
using Quellin.Core;
using Quellin.Play;
using Quellin.Tools.Headless;
using static Quellin.Tests.Play.Runs;

namespace Quellin.Tests.Play;

public sealed class EndOfRunTests
{
    private const string ThreeBricks = ". . . . 1 / . . . . 1 / . . . . 1";

    [Fact]
    public void AClearBooksStarsBonusAndAchievementsAndNextGoesOn()
    {
        // Three bricks on three lines: the second star is at 22 points and the third at 34.
        var launch = Device(ThreeBricks, stage: 10).WithBoard(Anchor, stage: 11).WithText("map/maps", "10,27,24,3");
        launch.Services.GameServices.IsSignedIn = true;
        using var game = launch.InPlay(stage: 10, player: account =>
            (account.CurrentStarCount, account.AllStarCount, account.MyJewel, account.m_lastgooglelogin) = (13, 9, 0, true));
        game.PlayTurn(0).Run(1);

        var account = Account.Instance;
        Assert.Equal((3, 10), (account.GetMapStarData(10)!.clearstar, account.Last_ClearStageNum));
        // The 3 new stars raise the total from 9 to 12 and the running count from 13 to 16.
        // Fifteen of those are traded for 20 carat, which leaves 1.
        Assert.Equal((1, 12, 20), (account.CurrentStarCount, account.AllStarCount, Carat()));
        var reported = launch.Services.GameServices;
        Assert.Equal((2, 12), (reported.Achievements.Count, reported.Scores.Single().Score));

        game.Run(5).Back().LeaveBy(_ => game.Tap("Button_Next")).AwaitTurn();
        Assert.Equal("Stage  11", game.TextOf("mode_normal/stage/Label"));
        Assert.Contains("stage_start_next", Events(game));
    }

    [Fact]
    public void EachContinueBlastsThreeLinesAndCostsMoreUntilThePlayerGivesUp()
    {
        // The bricks stand in a corner, where shots fired straight up miss them, so only the
        // continues take bricks away. They cost 100 and then 200, which turns 350 into 250 and
        // then 50.
        using var game = Start(string.Join('/', Enumerable.Repeat(Anchor, 10)), carat: 350);
        foreach (var (bricksLeft, balance) in new[] { (7, 250), (4, 50) })
        {
            Lose(game).Tap("Button_carat").RunUntil(() => game.Game.AwaitsAim);
            Assert.Equal((bricksLeft, balance, "X60"), (game.Game.Bricks.Count(), Carat(), Count(game)));
        }

        Lose(game).Tap("Button_giveup").Run(2).LeaveBy(_ => game.Tap("Button_RePlay")).AwaitTurn();
        Assert.Equal((10, 50, 0), (game.Game.Bricks.Count(), Carat(), Account.Instance.Last_ClearStageNum));
        Assert.Equal(
            ["continue_100", "stage_continue", "continue_200", "stage_continue", "stage_fail", "stage_start_fail"],
            Events(game).Where(name => name.Contains("continue") || (name.StartsWith("stage") && name.EndsWith("fail"))));
    }

    [Fact]
    public void AContinueAlsoTakesAwayAnUnbreakableBrickThatHasComeDown()
    {
        // The Anchor starts three lines above the triangle, just outside the three lines that a
        // continue blasts, so it must be the one brick left.
        using var game = Start($"{Anchor} / . / . / RollTriangle", carat: 100);

        Lose(game).Tap("Button_carat").RunUntil(() => game.Game.AwaitsAim);

        Assert.Equal(BrickType.Normal, Assert.Single(game.Game.Bricks).GetBrickType());
    }

    [Fact]
    public void BallsBoughtForTheLostVolleyDoNotComeBackAfterAContinue()
    {
        // The balance pays for one set of balls and one continue, at 100 each. The lower brick
        // ends the run on the fourth turn, and the upper one is far enough away to survive the
        // blast and keep the run going.
        using var game = Start($"{Anchor} / . / . / . / {Anchor}", carat: 200);
        game.PlayTurn(0).PlayTurn(0).PlayTurn(0).Tap("btn_item_ballplus").AwaitTurn().PlayTurn(0);
        game.Tap("Button_carat").RunUntil(() => game.Game.AwaitsAim);
        Assert.Equal("X60", Count(game.PlayTurn(0)));
    }

    [Fact]
    public void AVideoContinuesAClassicRunForFreeAndGivingUpBooksItsLevel()
    {
        using var game = new Launch().InPlay(PlayMode.Classic, player: account => account.CurrentStarCount_Mode = 29);
        Lose(game).Tap("Button_ads").RunUntil(() => game.Game.AwaitsAim);
        Assert.Equal(6, game.PlayTurn(0).Game.Bricks.Max(brick => LineOf(game, brick.Node)));

        Lose(game).Run(1).Back().Run(1);
        // The level counts from zero, so the booked score is one higher. The 29 stars from before
        // plus the new rating pass 30, which are traded for 20 carat: a rating of 1 would leave 0,
        // which is the rating minus 1.
        Assert.Equal((game.Game.level + 1, 20), (Account.Instance.ClassicBestScore, Carat()));
        Assert.Equal(StarRating.OfClassic(game.Game.level + 1) - 1, Account.Instance.CurrentStarCount_Mode);
    }

    [Fact]
    public void A100BallRunIsOneVolleyAndBackLeavesItsResultForTheLobby()
    {
        using var game = Start($"{Anchor} / 1 1 1 1 1 1 1 1 1", mode: PlayMode.Ball100);
        Assert.Equal("X100", Count(game));
        game.PlayTurn(30).Run(5);
        // A score of zero would equal the best score of a new account, and the next check would
        // prove nothing.
        Assert.True(game.Game.currentscore > 0);
        Assert.Equal(game.Game.currentscore, Account.Instance._100BallBestScore);
        Assert.Equal(SceneName.Lobby, game.LeaveBy(_ => game.Back()).World.Scenes.Current);
    }

    [Theory]
    [InlineData("Button_Retry", SceneName.Play, "stage_start_stop")]
    [InlineData("Button_Home", SceneName.Lobby, "stage_cancel_stop")]
    public void LeavingInTheMiddleOfAVolleyGivesEverythingBack(string button, string scene, string logged)
    {
        using var game = Start(". . ItemPlus1 / . . BlockWall . ItemPlus1 / 5 . . . 200");
        // Losing the focus in mid-volley brings up the pause panel, whose buttons then lead
        // through the exit question. The run is left while balls are in flight and the clock is
        // stopped.
        game.PlayTurn(30).Fire(0).Run(1).Focus(false).Tap(button).LeaveBy(_ => game.Tap("Panel_exit/Button_OK")).Step(2);
        Assert.Equal((scene, 1), (game.World.Scenes.Current, game.World.Time.Scale));
        Assert.Contains(logged, Events(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[data]\r\n1,1,\r\n[data]\r\n5,\r\n")]
    [InlineData("[data]\r\n0,50,101,\r\n[data]\r\n0,5,0,\r\n")]
    public void AStageWithoutAUsableMapSaysSoAndPaysNothing(string? map)
    {
        using var game = new Launch().WithText("map/1", map).EnteringPlay();
        Assert.Equal("This stage could not be loaded.", game.Run(2).TextOf("Label_Message"));
        Assert.Equal(SceneName.Lobby, game.LeaveBy(_ => game.Tap("Button_OK")).World.Scenes.Current);
        Assert.Equal((0, null), (Account.Instance.Last_ClearStageNum, Account.Instance.GetMapStarData(1)));
    }
}
