/*
 * Checks the rules that panels and dialogs share, in the bare scene of `PanelScene`: which panel
 * the back key reaches, when a tweened close hides its panel, when a dialog reports an answer, and
 * how the message box holds game time. `Help` and `Review` make two ordinary panels to stack, and
 * `Answers` collects what a dialog reports.
 */
using Quellin.Core;
using Quellin.UI;
using static Quellin.UI.MessageBox;

namespace Quellin.Tests.UI;

public sealed class FrameworkTests
{
    private static GameHelpPanel Help() => PanelUtility.CreatePanel<GameHelpPanel>("Panel_Help")!;

    private static GameReviewPanel Review() => PanelUtility.CreatePanel<GameReviewPanel>("Panel_review")!;

    [Fact]
    public void APanelClosedUnderAnotherLeavesTheStackItself()
    {
        using var game = PanelScene.Start();
        // The tuple is built from left to right, so the review lies over the help.
        var (lower, upper) = (Help(), Review());
        var answers = upper.Answers();

        game.Step();
        // Closes the covered panel out of turn. The back press must then reach the review, and
        // nothing of the help may stay on the stack.
        lower.Close();
        game.Back();

        Assert.Equal([ResultType.No], answers);
        Assert.Null(PanelManager.Instance.Peek());
    }

    [Fact]
    public void AReopenedPanelComesToTheFrontAndOneBackPressClosesOnlyIt()
    {
        using var game = PanelScene.Start();
        var help = Help();
        help.Close();
        var review = Review();
        help.Open();

        // The tap needs the help in front, since its arrow would otherwise be covered; the back
        // press then closes the help and leaves the review open.
        game.Tap("arrow_right").Back();

        Assert.Equal((false, true), (help.isOpened, review.isOpened));
    }

    [Fact]
    public void ATweenedCloseHidesThePanelInRealTimeUnlessItIsReopened()
    {
        using var game = PanelScene.Start();
        TimeManager.Instance.Pause();
        var overlay = PanelUtility.CreatePanel<LoadingPanel>("loading")!;
        // Game time is paused, so the close can finish only in real time. Three frames after the
        // back press the panel still shows, though its flag is already off.
        game.Run(0.5f).Back().Step(3);
        Assert.Equal((true, false), (game.Shows("loading"), Account.Instance.m_isloadpanelon));

        // Reopened in the middle of its close; the old close must not hide it later.
        overlay.Open();
        game.Run(0.5f);
        Assert.Equal((true, true), (game.Shows("loading"), Account.Instance.m_isloadpanelon));

        Assert.False(game.Back().Run(0.5f).Shows("loading"));
    }

    [Fact]
    public void AnOpenDialogReportsWhenItsSceneGoesButNotWhenTheGameQuits()
    {
        using var game = PanelScene.Start();
        var left = Review().Answers();
        game.ChangeScene();
        // This dialog is open when the game itself is disposed, and so must report nothing.
        var quit = Review().Answers();
        game.Dispose();

        Assert.Equal([ResultType.No], left);
        Assert.Empty(quit);
    }

    [Fact]
    public void TheMessageBoxHoldsGameTimeAndGivesOneAnswer()
    {
        using var game = PanelScene.Start();
        List<ResultType> answers = [];
        MessageBox.Instance.Show("First", ButtonType.YesNoCancel, answers.Add);
        // A second question while the first is open is turned away with `None` at once, which is
        // why `None` comes before `No` in the answers below.
        MessageBox.Instance.Show("Second", ButtonType.Ok, answers.Add);
        game.Run(0.5f);
        Assert.Equal(("First", 0, false), (game.TextOf("Label_Message"), game.World.Time.Scale, game.Shows("Button_OK")));
        Assert.Empty(game.LogLines);
        var frame = game.Get<Sprite>("Sprite_Background/Frame");
        // Y grows upwards: the button's centre less half its height is its lower edge, which must
        // lie above the frame's.
        float cancelBottom = game.Find("Button_Cancel")!.ScreenPosition.Y - Kit.ButtonHeight / 2;
        Assert.True(cancelBottom > frame.Node.ScreenPosition.Y - frame.Height / 2);

        // The second tap lands on the same spot while the box is closing and must not add an
        // answer.
        game.Tap("Button_No").TapAt(game.World.Input.Pointer);

        Assert.Equal([ResultType.None, ResultType.No], answers);
        Assert.Equal(1, game.World.Time.Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissingTemplateIsAnnouncedInEveryScene(bool leftOpen)
    {
        using var game = PanelScene.Start();
        Assert.Null(PanelUtility.CreatePanel<Panel>("Panel_Missing"));
        (leftOpen ? game : game.Back().Run(0.5f)).ChangeScene();
        // The first announcement held game time; it must be running again in the new scene,
        // whether the box was closed or went with its scene.
        Assert.Equal(1, game.World.Time.Scale);

        PanelUtility.CreatePanel<Panel>("Panel_Missing");

        Assert.Equal(StringManager.Instance.GetString(StringIndex.CommingSoon), game.TextOf("Label_Message"));
        game.Tap("Button_OK");
    }
}
