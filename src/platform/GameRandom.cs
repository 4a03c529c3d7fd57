namespace Quellin.Platform;

/// <summary>Seeded random numbers.</summary>
public sealed class GameRandom(int seed)
{
    private readonly Random _source = new(seed);

    /// <summary>A whole number from min up to, not including, max; min if there is none.</summary>
    public int Range(int min, int max) => max > min ? _source.Next(min, max) : min;

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both possible.</summary>
    public float Range(float min, float max) => (float)(min + (max - (double)min) * _source.NextDouble());
}
