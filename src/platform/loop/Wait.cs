namespace Quellin.Platform;

/// <summary>What a sequence waits for at a <c>yield return</c>. Every wait but a nested one lasts at least a frame.</summary>
public readonly struct Wait
{
    public static Wait Frame => default;

    internal float GameSeconds { get; private init; }
    internal float RealSeconds { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IEnumerable<Wait>? Nested { get; private init; }

    /// <summary>Seconds of game time.</summary>
    public static Wait Seconds(float seconds) => new() { GameSeconds = seconds };

    /// <summary>Seconds of real time, which also passes while the game is paused.</summary>
    public static Wait Real(float seconds) => new() { RealSeconds = seconds };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps in place; stopping the outer sequence stops them too.</summary>
    public static Wait For(IEnumerable<Wait> steps) => new() { Nested = steps };
}
