using static Quellin.Units.UnitTemplates;

namespace Quellin.Units;

// The pools that start-up makes, one batch in each loading step. A repeated call adds the copies again.
public sealed partial class GameUnitFactory
{
    /// <summary>Bricks and items. The rarer bricks get their pools on demand.</summary>
    public void CreatePool2()
    {
        var general = ObjectPoolManager.Instance;
        foreach (var shape in Enum.GetValues<BrickShape>())
        {
            general.CreatePool(BrickFolder, $"Brick{shape:D}", shape == BrickShape.Square ? 120 : 50);
            general.CreatePool(BrickFolder, $"Brick{shape:D}_lock", 10);
        }

        Fill(general, BrickFolder, 20, "Brick_HBomb", "Brick_HVBomb", "Brick_SBomb", "Brick_VBomb");
        foreach (var (type, name) in itemNames)
        {
            general.CreatePool(ItemFolder, name, type == ItemType.Ball ? 30 : 40);
        }
    }

    /// <summary>Tokens, marker balls, blasts and the large effects.</summary>
    public void CreatePool3()
    {
        var general = ObjectPoolManager.Instance;
        Fill(general, ItemFolder, 30, "Item_Ball_Get");
        Fill(ObjectPoolManager_Ball.Instance, BallFolder, 2, "ball_firstdown", "ball_refelct", "ball_waiting");
        Fill(ObjectPoolManager_Effect_Item.Instance, EffectFolder, 20, "Bomb", "Block_X", "Block_Y");
        Fill(general, EffectFolder, 3, "Star_01_Anim_03", "item_whole_atk", "Block_3bomb");
        Fill(general, EffectFolder, 2, "item_missileplus", "item_turncancel", "ingame_fx_start", "brick_missileplus");
    }

    /// <summary>Brick bursts and wall glows.</summary>
    public void CreatePool4()
    {
        Fill(ObjectPoolManager_Effect_Item.Instance, EffectFolder, 100, "bricks_hit_02");
        Fill(ObjectPoolManager_Effect.Instance, EffectFolder, 300, "fx_wall_hit");
    }

    /// <summary>The balls; one template serves every skin.</summary>
    public void CreatePool() => Fill(ObjectPoolManager_Ball.Instance, BallFolder, 110, "Ball");

    public void DeleteBallObj() => ObjectPoolManager_Ball.Instance.DeleteObject(BallFolder, "Ball");

    private static void Fill<T>(PoolManager<T> manager, string folder, int copies, params ReadOnlySpan<string> names)
        where T : PoolManager<T>, new()
    {
        foreach (string name in names)
        {
            manager.CreatePool(folder, name, copies);
        }
    }
}
