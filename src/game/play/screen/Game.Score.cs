/*
 * Keeps the run's score, the rising worth of bricks within a turn, and the header that shows them.
 * PrepareHeader must run before a brick scores, because it picks the label that UpdateScore writes
 * to. Each broken brick then goes through OnBrickScore, which adds its points, plays the burst and
 * refreshes the header. CloseTurnScore ends the chain, so the next brick is worth ten again.
 */
using System.Globalization;
using Quellin.Core;
using Quellin.Units;

namespace Quellin.Play;

// The score and the header that shows it. Each brick broken in a turn is worth ten more than the one before.
public sealed partial class Game
{
    private const int PointsStep = 10;

    /// <summary>
    /// Three bricks broken in one turn give 10 + 20 + 30 = 60.
    /// </summary>
    internal int currentscore;

    /// <summary>The points of the next brick that breaks.</summary>
    private int addscore = PointsStep;

    /// <summary>The points that an undo would take back.</summary>
    private int currentturn_addscore;

    internal int starcount;

    /// <summary>The scores to beat for the second and the third star.</summary>
    private int first_star = 4000, second_star = 20000;

    private Label score_label = null!;

    private void ReadStarThresholds()
    {
        // A missing entry, or one without exactly two parts, leaves the current thresholds; a part
        // that is not an integer throws.
        if (StageScore.Instance.GetScore(current_stage)?.Split(',') is [var first, var second])
        {
            first_star = int.Parse(first, CultureInfo.InvariantCulture);
            second_star = int.Parse(second, CultureInfo.InvariantCulture);
        }
    }

    private void PrepareHeader()
    {
        var (header, title) = _gamemode switch
        {
            PlayMode.Stage => (ModeNormal, $"{Account.score_label_stage_key}  {current_stage}"),
            PlayMode.Ball100 => (Mode100ball, $"{Account.score_label_maxscore_key}  {Account._100BallBestScore}"),
            _ => (ModeClassic, $"{Account.ClassicBestScore}"),
        };
        ModeNormal.Active = Mode100ball.Active = ModeClassic.Active = false;
        header.Active = true;
        header.Get<Label>("stage/Label").Text = title;
        score_label = header.Get<Label>("Score/Label");
        UpdateScore(0);
        RefreshStars();
    }

    private void OnBrickScore(Brick brick)
    {
        currentscore += addscore;
        currentturn_addscore += addscore;
        // Must come before the raise below, so that the burst shows the points just added.
        PlayBurst(brick, addscore);
        addscore += PointsStep;
        blockcount--;
        ShowScore();
    }

    private void PlayBurst(Brick brick, int points)
    {
        var effect = Factory.CreatePooledObject_Effect_Item("bricks_hit_02", brick.Node.Position, pos_local: false, _temppanel);
        // Without an effect only the picture is lost; the score has already been added.
        if (effect is null)
        {
            return;
        }

        m_thisturn_useeffect5.Add(effect);
        var shape = brick.GetBricktype_ByName();
        var burst = shape == BrickShape.Square ? Burst.Square : Burst.Triangle;
        effect.Set_bricks_hit_02_OnOff(Burst.Neither);
        effect.Set_bricks_hit_02_OnOff(burst);
        effect.Set_bricks_hit_02(burst, brick.bricksprite_num);
        effect.Set_bricks_hit_02_Set2(burst, shape);
        if (brick.GetBrickType().IsBomb())
        {
            effect.Set_bricks_hit_02_1(burst);
        }

        effect.ChangeScoreImage(points);
    }

    private void CloseTurnScore() => (currentturn_addscore, addscore) = (0, PointsStep);

    /// <summary>The classic header shows the level instead.</summary>
    private void ShowScore()
    {
        if (_gamemode != PlayMode.Classic)
        {
            UpdateScore(currentscore);
        }

        if (_gamemode == PlayMode.Stage)
        {
            RefreshStars();
        }
    }

    private void UpdateScore(int score)
    {
        string caption = _gamemode == PlayMode.Classic ? Account.score_label_level_key : Account.score_label_score_key;
        score_label.Text = $"{caption}  {score}";
    }

    /// <summary>
    /// Rates from the current score alone, so a lower score also takes stars away, and they count
    /// as new when earned again.
    /// </summary>
    private void RefreshStars()
    {
        star_GageInner.Node.Active = currentscore > 0;
        star_GageInner.Width = StarRating.GaugeWidth(currentscore, first_star, second_star);
        starcount = StarRating.OfStage(currentscore, first_star, second_star);
        for (int i = 0; i < stars.Length; i++)
        {
            // Read before the next line overwrites Active, or no star would ever count as new. The
            // first star appears without the clip.
            bool isNew = i < starcount && !stars[i].Active;
            stars[i].Active = i < starcount;
            if (isNew && i > 0)
            {
                stars[i].Get<Animation>().Restart("ingame_star");
            }
        }
    }
}
