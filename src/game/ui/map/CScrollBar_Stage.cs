/*
 * Draws one recycled cell of the stage map. CellWrapList hands the cell an index through
 * UpdateData, which stores it, derives the row from it and sets the cap, path, locks, numbers and
 * stars from the account's last cleared stage. The children are looked up by the names that Build
 * gives them, so a renaming must be made in both places. As one cell shows many rows in turn, a
 * redraw has to switch parts off as well as on.
 */
using Quellin.Core;
using Quellin.Lobby;

namespace Quellin.UI;

/// <summary>One row of the stage map, or the cap above the last, redrawn from the account whenever its index changes.</summary>
public sealed partial class CScrollBar_Stage : IScrollBar
{
    /// <summary>
    /// Build makes this many digit nodes per stage, and the lengths in ShowNumber go up to the same
    /// count.
    /// </summary>
    private const int MaxDigits = 4;
    private const float DigitPitch = 22, DigitY = 18;

    private static readonly Color _colors_stagenum_ing = Color.White;
    private static readonly Color _colors_stagenum_clear = Color.Rgb(133, 129, 227);
    private static readonly Color _colors_stagenum_lock = Color.Rgb(69, 68, 90);

    /// <summary>
    /// Filled by Build, from left to right.
    /// </summary>
    private readonly Node[] _stages = new Node[StageRows.StagesPerRow];

    /// <summary>The stage that a column shows, counted from 0 on the left.</summary>
    public int StageAt(int column) => StageRows.StageAt(StageRows.RowAt(MemIndex), column);

    public override void UpdateData(int idx)
    {
        // StageAt reads MemIndex, so the index must be stored before anything is drawn.
        base.UpdateData(idx);

        // The bend up to the next row ends behind that row's first stage.
        Node.Depth = -idx;

        // With 100 stages to scroll, rows 0 to 24 have the indices 13 down to -11, and the cap has
        // 13 - 100 / 4 = -12.
        bool isRow = idx != StageRows.EndCapIndex;
        bool runsRight = StageRows.RunsRight(StageRows.RowAt(idx));
        int cleared = Account.Instance.Last_ClearStageNum;
        ShowCap(isStart: idx == StageRows.FirstRowIndex, isEnd: !isRow);
        Node.Child("line_1").Active = isRow;
        Node.Child("line_2").Active = isRow && runsRight;
        Node.Child("line_3").Active = isRow && !runsRight;
        LightPath(cleared);
        for (int column = 0; column < _stages.Length; column++)
        {
            _stages[column].Active = isRow;
            ShowStage(_stages[column], StageAt(column), cleared);
        }
    }

    private static void ShowStage(Node node, int stage, int cleared)
    {
        // With 5 cleared, stage 5 shows its stars, stage 6 is next and stage 7 is locked; a stage
        // past the account's maximum is locked in any case.
        bool isLocked = stage > cleared + 1 || stage > Account.GetMaxState();
        bool isNext = !isLocked && stage > cleared;
        var face = node.Child("StageBtn");
        node.Child("stage_lock").Active = isLocked;
        node.Get<Button>().Enabled = face.Active = !isLocked;
        face.Get<Sprite>().SpriteName = isNext ? NextFace : ClearedFace;
        face.Child("fx_stage_ing").Active = isNext;
        var ink = isLocked ? _colors_stagenum_lock : isNext ? _colors_stagenum_ing : _colors_stagenum_clear;
        ShowNumber(node.Child("Name"), stage, ink);

        var stars = face.Child("Star");
        stars.Active = stage <= cleared;
        int earned = Account.Instance.GetMapStarData(stage)?.clearstar ?? 0;
        for (int i = 0; i < StageStar.MaxStars; i++)
        {
            stars.Children[i].Active = i < earned;
        }
    }

    private static void ShowNumber(Node name, int stage, Color color)
    {
        int length = stage switch { >= 1000 => 4, >= 100 => 3, >= 10 => 2, _ => 1 };
        // Digits are taken from the right, and hidden places use none up: 37 puts 7 in place 1 at
        // x = 11, then 3 in place 0 at x = -11.
        for (int place = MaxDigits - 1, rest = stage; place >= 0; place--)
        {
            var digit = name.Children[place];
            digit.Active = place < length;
            if (digit.Active)
            {
                digit.LocalPosition = new Vector2((place - (length - 1) / 2f) * DigitPitch, DigitY);
                var sprite = digit.Get<Sprite>();
                (sprite.SpriteName, sprite.Color) = (DigitLabel.SpriteOf(rest % 10), color);
                rest /= 10;
            }
        }
    }

    private void ShowCap(bool isStart, bool isEnd)
    {
        var cap = Node.Child("Stage-0");
        cap.Active = isStart || isEnd;
        cap.LocalY = isEnd ? 0 : StartCapY;
        cap.Get<Sprite>().SpriteName = isEnd ? "lobby_cap_end" : "lobby_cap_start";
    }

    /// <summary>A piece of the path is lit once the stage from which it leads on is cleared.</summary>
    private void LightPath(int cleared)
    {
        var segments = Node.Child("line_1").Children;
        for (int i = 0; i < segments.Count; i++)
        {
            // The lower neighbour is the one the path leaves, whichever way the row runs: row 1
            // reads 8, 7, 6, 5, so its first segment lights once 7 is cleared.
            segments[i].Active = Math.Min(StageAt(i), StageAt(i + 1)) <= cleared;
        }

        // Both bends are set, but UpdateData shows just the one at the end where the row's highest
        // stage stands.
        Node.Child("line_2/line_on_4").Active = StageAt(StageRows.StagesPerRow - 1) <= cleared;
        Node.Child("line_3/line_on_5").Active = StageAt(0) <= cleared;
    }

    /// <summary>
    /// The stage is worked out at the click, as the cell may have changed rows since it was built.
    /// </summary>
    private void OnStageClicked(int column) => TitlePanel.instance.OnMoveStage(StageAt(column));
}
