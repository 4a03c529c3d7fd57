namespace Quellin.Play;

/// <summary>The state of the firing sequencer.</summary>
public enum GameFireType
{
    None = 0,

    /// <summary>The player has released the aim.</summary>
    Ready = 1,
    Fire = 2,

    /// <summary>The whole volley is out, or it was called back.</summary>
    End = 3,
}
