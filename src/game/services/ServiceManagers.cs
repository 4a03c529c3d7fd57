namespace Quellin.Services;

/// <summary>The first scene's objects that adapt the outside services. They survive every scene change.</summary>
public static class ServiceManagers
{
    /// <summary>The three managers' nodes, or none in a world that has them already.</summary>
    public static IEnumerable<Node> Build() => World.Current.Registry.Find<AdMgr>() is null
        ? [Manager<FirebaseMgr>(), Manager<GooglePlayMgr>(), Manager<AdMgr>()]
        : [];

    private static Node Manager<T>()
        where T : Component, new() => new Node(typeof(T).Name).With(World.Current.Registry.Set(new T())).Surviving();
}
