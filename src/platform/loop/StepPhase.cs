namespace Quellin.Platform;

/// <summary>When in a frame a component's <see cref="Component.OnFrame"/> runs.</summary>
public enum StepPhase
{
    /// <summary>Before the game: what lies over it, such as a service's screen, sees the back key first.</summary>
    Overlay,
    Frame,

    /// <summary>After every other handler has had the chance to take the back key.</summary>
    BackKey,

    /// <summary>After the sequences: tweens, clips and particles.</summary>
    Motion,

    /// <summary>Never; such a component costs nothing in a frame.</summary>
    None,
}
