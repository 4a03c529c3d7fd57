namespace Quellin.Core;

/// <summary>A manager of which a world has one. It is made on first use, on a node named after its type.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    /// <summary>The current world's manager; a new one if there is none or the last one was destroyed.</summary>
    public static T Instance => World.Current.Registry.Find<T>() is { IsDestroyed: false } instance ? instance : Create();

    /// <summary>Whether the manager lasts for the whole launch. If not, it ends with the scene in which it was made.</summary>
    protected virtual bool SurvivesSceneChange => true;

    private static T Create()
    {
        var world = World.Current;

        // Registered first, so that whatever its creation step calls can already reach it.
        var manager = world.Registry.Set(new T());
        world.Scenes.Add(new Node(typeof(T).Name) { Survives = manager.SurvivesSceneChange }).Add(manager);
        return manager;
    }
}
