/*
 * Registers every unit and effect builder under a folder/name path, such as
 * Prefab/Unit/NewBall/Ball, the same two parts that GameUnitFactory hands to the pools.
 */
namespace Quellin.Units;

/// <summary>The folders of the units' and effects' templates, and their registration.</summary>
public static class UnitTemplates
{
    public const string BrickFolder = "Prefab/Unit/Brick";
    public const string ItemFolder = "Prefab/Unit/Item";
    public const string BallFolder = "Prefab/Unit/NewBall";
    public const string EffectFolder = "Prefab/Effect";

    public static void Install(Resources resources)
    {
        AddPooled(BrickFolder, BrickTemplates.All);
        AddPooled(ItemFolder, ItemTemplates.All);
        AddPooled(BallFolder, BallTemplates.All);
        AddPooled(EffectFolder, [.. HitTemplates.All, .. ShowTemplates.All]);
        // Added directly, so these nodes carry no PooledObject; they share the effect folder,
        // where a name repeated above would give the same path twice.
        foreach (var (name, build) in FingerTemplates.All)
        {
            resources.AddTemplate($"{EffectFolder}/{name}", build);
        }

        void AddPooled(string folder, IEnumerable<(string Name, Func<Node> Build)> templates)
        {
            foreach (var (name, build) in templates)
            {
                // Nothing is built yet: each call of the lambda runs the builder and attaches a
                // new PooledObject.
                resources.AddTemplate($"{folder}/{name}", () => build().With(new PooledObject()));
            }
        }
    }
}
