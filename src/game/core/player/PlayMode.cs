namespace Quellin.Core;

/// <summary>The three ways to play.</summary>
public enum PlayMode
{
    Stage = 0,
    Ball100 = 1,
    Classic = 2,
}
