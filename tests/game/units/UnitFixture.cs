/*
 * Gives each unit test its own headless game, which lives from construction to disposal, together
 * with shortcuts that fill in the usual arguments for making bricks and items.
 */
using Quellin.Core;
using Quellin.Tools.Headless;
using Quellin.Units;

namespace Quellin.Tests.Units;

/// <summary>An empty world with working sound and a brick container to put units in.</summary>
public abstract class UnitFixture : IDisposable
{
    protected UnitFixture()
    {
        SoundManager.Instance.Initialize();
        Container = Driver.World.Scenes.Add(new Node("BrickContainer"));
    }

    protected static GameUnitFactory Factory => GameUnitFactory.Instance;
    /// <summary>
    /// Property initializers run before the constructor body, so the world already exists when the
    /// constructor starts the sound and adds the container.
    /// </summary>
    protected Driver Driver { get; } = new Launch().Empty();
    protected Node Container { get; }

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Brick NewBrick(BrickType type, int hitPoints = 10, BrickSetup? setup = null, Vector2 at = default) =>
        Factory.CreateRandomBrick(type, hitPoints, at, true, Container, setup ?? new BrickSetup())!;

    protected Item NewItem(ItemType type, Vector2 at = default) => Factory.CreateItem(type, at, true, Container, true)!;

    protected int Heard(string clip) => Driver.Audio.Heard.GetValueOrDefault(clip);
}
