namespace Quellin.Platform;

/// <summary>The top of a scene's interface; panels that are made at run time hang under it.</summary>
public sealed class UIRoot : Component
{
    /// <summary>A request to fit the root to the screen's shape, once, on its next step.</summary>
    public bool m_check_UpdateScale;

    /// <summary>The loaded scene's root, if it has one.</summary>
    public static UIRoot? First => World.Current.Registry.Find<UIRoot>() is { IsRunning: true } root ? root : null;

    protected internal override void OnActivate() => World.Registry.Set(this);

    protected internal override void OnFrame()
    {
        if (m_check_UpdateScale)
        {
            m_check_UpdateScale = false;
            var stretch = World.ScreenSize / World.PortraitScreen;
            Node.LocalScale = new Vector2(1, stretch.Y / stretch.X);
        }
    }
}
