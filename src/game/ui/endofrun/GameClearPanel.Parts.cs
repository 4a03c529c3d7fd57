/*
 * Finds the nodes and components that the clear panel fills in, shows or hides, by their paths
 * below the GameClear node. The paths repeat the names given in Build and its helpers, so a node
 * renamed or moved there needs its path changed here. Nothing is cached: each use searches the
 * tree again.
 */
namespace Quellin.UI;

// The parts of the template that the panel fills in and switches.
public sealed partial class GameClearPanel
{
    protected override DigitLabel myjewel => Body.Get<DigitLabel>("mode_top/carat/Label");

    private Node Body => Node.Child("GameClear");
    private Node bg_stage => Body.Child("bg/gra_stage");
    private Node bg_mode => Body.Child("bg/gra_mode");

    private Node ModeNormal => Body.Child("mode_top2/mode_normal");
    private Node ClearImg => ModeNormal.Child("clear");
    private Node FailImg => ModeNormal.Child("fail");
    private Label Normal_stage => ModeNormal.Get<Label>("Label_stage");

    private Node Mode100ball => Body.Child("mode_top2/mode_100ball");
    private DigitLabel _100ball_score => Mode100ball.Get<DigitLabel>("Label_score/score");

    private Node ModeClassic => Body.Child("mode_top2/mode_classic");
    private DigitLabel Classic_score => ModeClassic.Get<DigitLabel>("Label_score/score");
    private DigitLabel Classic_bestscore => ModeClassic.Get<DigitLabel>("Label_bestscore/bestscore");

    private Node rightstage => Body.Child("right/stage");
    private Node rightmode => Body.Child("right/mode");
    /// <summary>
    /// Depends on the mode, so Open must store _gamemode before anything reads Gauge; otherwise the
    /// goal and the animation would belong to the previous run's gauge.
    /// </summary>
    private RewardGauge Gauge => (IsStage ? rightstage : rightmode).Get<RewardGauge>();

    private Node ModeNormal_Bottom => Body.Child("left/mode_bottom/normal");
    /// <summary>
    /// Shares its place with Button_RePlay; ShowGroups activates one of the two.
    /// </summary>
    private Node ModeNext => ModeNormal_Bottom.Child("Button_Next");
    private Node ReplayBtn => ModeNormal_Bottom.Child("Button_RePlay");
    private Button ModeNext_boxc => ModeNext.Get<Button>();
    private Button ModeReplay_boxc => ReplayBtn.Get<Button>();
    private Button ModeHome_boxc => Body.Get<Button>("mode_top2/Button_Home");
    private VideoButton AdBtn_btn => Body.Get<VideoButton>("bottom/Button_AD");

    /// <summary>The socket of star 1, 2 or 3.</summary>
    private Node Star(int star) => ModeNormal.Child($"star/Star{star}");

    /// <summary>
    /// The filled star inside the socket. Switching it off leaves the empty socket in view.
    /// </summary>
    private Node StarImg(int star) => Star(star).Child("img");
}
