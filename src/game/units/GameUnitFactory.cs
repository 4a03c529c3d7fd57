using Quellin.Core;
using static Quellin.Units.UnitTemplates;

namespace Quellin.Units;

/// <summary>
/// Takes the board's units and effects from the pools, places and initialises them. A position is local to the parent when
/// <c>pos_local</c> is set, else a world position. An effect that cannot be had is null and is simply left out.
/// </summary>
public sealed partial class GameUnitFactory : Singleton<GameUnitFactory>
{
    private const int GrowthOnShortage = 10;

    private readonly Dictionary<ItemType, string> itemNames =
        Enum.GetValues<ItemType>()
            .Where(type => type is > ItemType.None and < ItemType.Count)
            .ToDictionary(type => type, type => $"Item_{type}");

    protected override StepPhase Phase => StepPhase.None;
    protected override bool SurvivesSceneChange => false;

    /// <summary>A ball to fire, turned to the world rotation. The caller initialises it.</summary>
    public Ball? CreateBall2(Vector2 position, float rotation, Node? parent, bool pos_local) =>
        CreatePooledObject_Ball("Ball", position, rotation, parent, pos_local);

    /// <summary>The marker of the next launch point.</summary>
    public Ball? CreateBall_Dummy(Vector2 position, float rotation, Node? parent, bool pos_local) =>
        CreatePooledObject_Ball("ball_firstdown", position, rotation, parent, pos_local);

    /// <summary>The aim guide's ghost ball.</summary>
    public Ball? CreateBall_Refelct(Vector2 position, float rotation, Node? parent, bool pos_local) =>
        CreatePooledObject_Ball("ball_refelct", position, rotation, parent, pos_local);

    /// <summary>The ball shown in the launcher.</summary>
    public Ball? CreateBall_Waiting(Vector2 position, float rotation, Node? parent, bool pos_local) =>
        CreatePooledObject_Ball("ball_waiting", position, rotation, parent, pos_local);

    /// <summary>A brick with <paramref name="level"/> hit points; null only for a kind that is no brick.</summary>
    public Brick? CreateRandomBrick(
        BrickType bricktype_, int level, Vector2 position, bool pos_local, Node? parent, BrickSetup setup) =>
        BrickKinds.Of(bricktype_) is { } kind
            ? CreateBrick(kind.Template, bricktype_, level, position, pos_local, parent, setup)
            : null;

    public Brick? CreateBrick(
        string brickName, BrickType brickType, int defaultHP, Vector2 position, bool pos_local, Node? parent, BrickSetup setup)
    {
        var brick = TakeBoardUnit<Brick>(BrickFolder, brickName, position, pos_local, parent);
        brick?.Initialize(defaultHP, brickType, setup);
        return brick;
    }

    /// <summary>Null only for a type that is no item.</summary>
    public Item? CreateItem(ItemType itemType, Vector2 position, bool pos_local, Node? parent, bool _active)
    {
        var item = itemNames.TryGetValue(itemType, out string? name)
            ? TakeBoardUnit<Item>(ItemFolder, name, position, pos_local, parent)
            : null;
        item?.Initialize(itemType, _active);
        return item;
    }

    public Item_Get? CreateItem_Get(string fileName, Vector2 position, bool pos_local, Node? parent)
    {
        var token = CreatePooledObject<Item_Get>(ItemFolder, fileName, position, pos_local, parent);
        token?.Initialize();
        return token;
    }

    public VisualEffect? CreateVisualEffect(string fileName, Vector2 position, bool pos_local, Node? parent) =>
        CreatePooledObject<VisualEffect>(EffectFolder, fileName, position, pos_local, parent);

    public NonVisualEffect? CreateNonVisualEffect(string fileName, Vector2 position, bool pos_local, Node? parent) =>
        CreatePooledObject<NonVisualEffect>(EffectFolder, fileName, position, pos_local, parent);

    public BrickMissilePlusManager? CreateVisualEffect_BallPlusMissile(
        string fileName, Vector2 position, bool pos_local, Node? parent) =>
        CreatePooledObject<BrickMissilePlusManager>(EffectFolder, fileName, position, pos_local, parent);

    /// <summary>A wall glow.</summary>
    public NonVisualEffect_Effect? CreateNonVisualEffect_Effect(
        string fileName, Vector2 position, bool pos_local, Node? parent) =>
        ObjectPoolManager_Effect.Instance.GetObject(EffectFolder, fileName, position, pos_local, parent)
            ?.TryGet<NonVisualEffect_Effect>();

    /// <summary>A bomb's blast.</summary>
    public NonVisualEffect_Effect_Item? CreateNonVisualEffect_Item(
        string fileName, Vector2 position, bool pos_local, Node? parent) =>
        ObjectPoolManager_Effect_Item.Instance.GetObject(EffectFolder, fileName, position, pos_local, parent)
            ?.TryGet<NonVisualEffect_Effect_Item>();

    /// <summary>A broken brick's burst.</summary>
    public VisualEffect_Effect_Item? CreatePooledObject_Effect_Item(
        string fileName, Vector2 position, bool pos_local, Node? parent) =>
        ObjectPoolManager_Effect_Item.Instance.GetObject(EffectFolder, fileName, position, pos_local, parent)
            ?.TryGet<VisualEffect_Effect_Item>();

    private static T? CreatePooledObject<T>(string filePath, string fileName, Vector2 position, bool pos_local, Node? parent)
        where T : Component => ObjectPoolManager.Instance.GetObject(filePath, fileName, position, pos_local, parent)?.TryGet<T>();

    private static Ball? CreatePooledObject_Ball(string fileName, Vector2 position, float rotation, Node? parent, bool pos_local)
    {
        var copy = ObjectPoolManager_Ball.Instance.GetObject(BallFolder, fileName, position, pos_local, parent);
        copy?.Rotation = rotation;
        return copy?.TryGet<Ball>();
    }

    /// <summary>
    /// The board must be the map's, so a pool that has run out is grown. The pool has warned that it ran out; the log
    /// says that it grew as well, since the warning alone reads as a unit left off the board.
    /// </summary>
    private T? TakeBoardUnit<T>(string filePath, string fileName, Vector2 position, bool pos_local, Node? parent)
        where T : Component
    {
        if (CreatePooledObject<T>(filePath, fileName, position, pos_local, parent) is { } unit)
        {
            return unit;
        }

        if (!ObjectPoolManager.Instance.CreatePool(filePath, fileName, GrowthOnShortage))
        {
            return null;
        }

        World.Log.Info($"GameUnitFactory grew the pool {filePath}/{fileName} by {GrowthOnShortage} copies.");
        return CreatePooledObject<T>(filePath, fileName, position, pos_local, parent);
    }
}
