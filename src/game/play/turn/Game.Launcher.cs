using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// The launch point: the three balls that are only shown, the ball size, and the marker on the floor.
public sealed partial class Game
{
    private const float MarkerY = 93;
    private const float MarkerLength = 200;

    /// <summary>Beyond this x the marker is shortened, so that it does not reach through the wall.</summary>
    private const float MarkerClipX = 260;

    /// <summary>The ball at the launcher, the aim guide's ghost ball, and the next ball to be launched.</summary>
    internal Ball dummyBall = null!, refelctBall = null!, waitingBall = null!;

    /// <summary>The <see cref="SkinCode"/> of the balls.</summary>
    private int m_defaultballsize = 1;

    internal float BALL_RADIUS;
    private float BALL_FIRE_CYCLE;

    /// <summary>Where this turn's volley starts, in the world.</summary>
    private Vector2 before_firepos;

    /// <summary>Which of the two floor markers, 1 or 2, lies under the launcher. The other marks the landing.</summary>
    private int m_fx_wall_hit_closedummy = 1;

    private int LandingMarker => 3 - m_fx_wall_hit_closedummy;

    private void PrepareLauncher()
    {
        var position = character.Node.Position;
        dummyBall = Factory.CreateBall_Dummy(position, 0, ballContainer_mgr, pos_local: false)!;
        refelctBall = Factory.CreateBall_Refelct(position, 0, muzzle_refelct, pos_local: false)!;
        waitingBall = Factory.CreateBall_Waiting(position, 0, ballContainer_mgr, pos_local: false)!;
        UpdateUI();
        ChangeBasicBallCount(BallSupply.AtStartOf(_gamemode, current_stage));

        character.ChangeState(Character.State.Idle);
        changeairplane_tweenalpha.Enabled = false;
        ShowBallCount(basicBallCount);
        PlaceBallCount(ballContainer.LocalX);
        ShowBottomEffect(m_fx_wall_hit_closedummy, ballContainer.LocalX);
    }

    /// <summary>Resets the balls that are only shown. The waiting ball stays hidden until a volley starts.</summary>
    private void UpdateUI()
    {
        foreach (var ball in (Ball[])[dummyBall, refelctBall, waitingBall])
        {
            ball.Initialize(0, m_defaultballsize, 0, _isstartball: ball == waitingBall);
        }
    }

    /// <summary>Applies the player's skin: the size in flight, the launch line and the look of the launcher's ball.</summary>
    private void ChangeBallSize()
    {
        if (SkinCode.IsValid(Account.m_use_millile))
        {
            m_defaultballsize = Account.m_use_millile;
        }

        (BALL_RADIUS, BALL_FIRE_CYCLE, _seamBounds, float launchY) = BallSize.Of(SkinCode.Size(m_defaultballsize));
        ballContainer.LocalY = airplaneObj.LocalY = launchY;
        character.Node.LocalPosition = ballContainer.LocalPosition;

        dummyBall.ChangeScale(m_defaultballsize);
        refelctBall.ChangeScale(m_defaultballsize);
        ChangeDummyImg(m_defaultballsize, GetNextFireBallType2());
        ChangeRefelctImg(m_defaultballsize, GetNextFireBallType2());
        before_firepos = dummyBall.Node.Position;
    }

    private void PlaceLauncher(Vector2 position)
    {
        character.Move(position);
        ballContainer.Position = position;
        dummyBall.ChangeScale(m_defaultballsize);
        PlaceBallCount(ballContainer.LocalX);
    }

    private void HideLauncher() =>
        dummyBall.Node.LocalScale = waitingBall.Node.LocalScale = ballCountObj.LocalScale = Vector2.Zero;

    private void ChangeDummyImg(int skin, int type) => dummyBall.ChangeSprite(BallSkins.SpriteName(skin, type));

    private void ChangeRefelctImg(int skin, int type) => refelctBall.ChangeSprite(BallSkins.SpriteName(skin, type));

    private void ChangeWaitingImg(int skin, int type) => waitingBall.ChangeSprite(BallSkins.SpriteName(skin, type));

    private void ChangeWaitingBall() => ChangeWaitingImg(m_defaultballsize, GetNextFireBallType2());

    /// <summary>Shows floor marker 1 or 2 at an x of the board, or where it last was.</summary>
    private void ShowBottomEffect(int marker, float? newX = null)
    {
        var animation = m_fx_wall_hit[marker - 1];
        var node = animation.Node;
        float x = newX ?? node.LocalX;
        node.Active = true;
        node.LocalPosition = new Vector2(x, MarkerY);
        node.Get<Sprite>("img_top").Height = MarkerLength + Math.Min(0, (int)(2 * (x + MarkerClipX)));
        node.Get<Sprite>("img_bottom").Height = MarkerLength - Math.Max(0, (int)(2 * (x - MarkerClipX)));
        animation.Play("fx_wall_hit_2");
    }

    private void HideBottomEffect(int marker) => m_fx_wall_hit[marker - 1].Node.Active = false;

    /// <summary>The marker of the landing becomes that of the launcher.</summary>
    private void ChangeBottomEffect() => m_fx_wall_hit_closedummy = LandingMarker;
}
