using Quellin.Units;

namespace Quellin.Play;

// What an item does when a ball crosses it.
public sealed partial class Game
{
    // A spread item sends the ball upward at a whole angle from the first of these up to, not including, the second.
    private const int SpreadFrom = 30;
    private const int SpreadTo = 150;

    /// <summary>A ball turned this often to no effect falls through: a steel block would send it back for ever.</summary>
    private const int MostIdleSpreads = 20;

    private const int SweepDamageFactor = 2;
    private const int RowSweepCells = 17;
    private const int ColumnSweepCells = 11;

    /// <summary>The items used in this turn; they stay on the board until it ends.</summary>
    private readonly List<Item> touchedItems = new(32);

    /// <summary>A sweep can set off a bomb that sweeps in its turn, so each running sweep borrows a list of its own.</summary>
    private readonly Stack<List<CastHit>> _spareHitLists = [];

    /// <summary>The plus-ball items collected in this turn.</summary>
    internal int playbonusballcount;

    /// <summary>Applies the item, and tells whether it has moved the ball.</summary>
    private bool MeetItem(Ball ball, Item item, in CastHit hit)
    {
        if (item.GetItemType() != ItemType.Spread)
        {
            OnBallTouchItem(ball, item);
            return false;
        }

        if (++ball.IdleSpreads > MostIdleSpreads)
        {
            return false;
        }

        ball.Node.Position = hit.Point;
        ball.Direction = VectorMath.Direction(World.Random.Range(SpreadFrom, SpreadTo));
        RememberContact(ball, hit);
        MarkUsed(item);
        return true;
    }

    private void OnBallTouchItem(Ball ball, Item item)
    {
        var type = item.GetItemType();
        if (type == ItemType.Ball)
        {
            CollectPlusBall(item);
        }
        else if (type is ItemType.HorizontalDamage or ItemType.VerticalDamage or ItemType.HoriVerticalDamage)
        {
            int damage = SweepDamageFactor * ball.ballattackpoint;
            if (type != ItemType.VerticalDamage)
            {
                SweepRow(item.Node.Position.Y, damage);
                item.CheckPlayEffect_X();
            }

            if (type != ItemType.HorizontalDamage)
            {
                SweepColumn(item.Node.Position.X, damage);
                item.CheckPlayEffect_Y();
            }

            MarkUsed(item);
            item.PlayEffect();
        }
    }

    private void MarkUsed(Item item)
    {
        if (!touchedItems.Contains(item))
        {
            touchedItems.Add(item);
        }
    }

    private void CollectPlusBall(Item item)
    {
        if (!item.PlayAni())
        {
            return;
        }

        arrivedballcount++;
        playbonusballcount++;
        var token = DropToken(item);
        if (firstFallenBall is not null)
        {
            token?.FirstBallDown(firstFallenBall.Node.Position);
        }
    }

    /// <summary>Lets a plus-ball token fall from the item to the launch line.</summary>
    private Item_Get? DropToken(Item item)
    {
        const float RestingHeight = 13;

        var token = Factory.CreateItem_Get("Item_Ball_Get", item.Node.Position, pos_local: false, ballContainer.Parent);
        if (token is not null)
        {
            token.PlayAni(ballContainer.LocalY + RestingHeight);
            m_thisturn_useeffect4.Add(token);
        }

        return token;
    }

    private void SweepRow(float worldY, int damage)
    {
        float cell = BoardGrid.Cell * brickBoard.LossyScale.X;
        Sweep(new Vector2(brickPosition.X - cell, worldY), new Vector2(cell * RowSweepCells, 0), damage);
    }

    private void SweepColumn(float worldX, int damage)
    {
        float cell = BoardGrid.Cell * brickBoard.LossyScale.Y;
        Sweep(new Vector2(worldX, brickPosition.Y), new Vector2(0, -cell * ColumnSweepCells), damage);
    }

    private void Sweep(Vector2 from, Vector2 span, int damage)
    {
        var hits = _spareHitLists.TryPop(out var spare) ? spare : new List<CastHit>(32);
        Physics.LineCast(from, from + span, hits);
        DamageAll(hits, damage);
        _spareHitLists.Push(hits);
    }

    private static void DamageAll(List<CastHit> hits, int damage)
    {
        foreach (var hit in hits)
        {
            if (hit.Node.TryGet<Brick>() is { } brick && brick.Damage(damage) && !brick.IsDead())
            {
                PlayDamageEffect(brick);
            }
        }
    }
}
