namespace Quellin.Core;

/// <summary>The stars earned on one stage.</summary>
public sealed record StageStar
{
    public const int MaxStars = 3;

    /// <summary>The stage's number.</summary>
    public int stagename;

    /// <summary>One to three.</summary>
    public int clearstar;
}
