namespace Quellin.Desktop;

/// <summary>
/// How many pixels a sprite is baked with. Sizes go in octaves, so a sprite that grows or shrinks is baked a few times
/// in all, and they lie a little above the drawn size, which keeps a sprite crisp between whole pixels.
/// </summary>
internal static class SpriteResolution
{
    private const float Oversampling = 1.5f;
    private const int SmallestSide = 8;
    private const int LargestOversampled = 512;
    private const int LargestSide = 2048 - 2 * Pixels.Border;
    private const int LowestOctave = -3, HighestOctave = 4;

    /// <summary>The octave of a sprite drawn at <paramref name="zoom"/> times its own size; 0 covers 2/3 to 4/3.</summary>
    public static int Octave(float zoom) => Math.Clamp(MathF.ILogB(zoom * Oversampling), LowestOctave, HighestOctave);

    /// <summary>The pixels along a side that is <paramref name="units"/> long in the source.</summary>
    public static int Side(float units, int octave, float pixelsPerUnit)
    {
        var drawn = MathF.ScaleB(units * pixelsPerUnit, octave);
        var side = Math.Max(drawn, Math.Min(drawn * Oversampling, LargestOversampled));
        return Math.Clamp((int)MathF.Ceiling(side), SmallestSide, LargestSide);
    }
}
