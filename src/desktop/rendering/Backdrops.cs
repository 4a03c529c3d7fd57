using Microsoft.Xna.Framework.Graphics;

namespace Quellin.Desktop;

/// <summary>
/// The blurred pictures behind dialogs. What lies below a blur is drawn small, halved once more, and then averaged with
/// copies of itself that are shifted further each pass, so the cost does not depend on the size of the window.
/// </summary>
internal sealed class Backdrops(GraphicsDevice device, QuadBatch batch, Vector2 screen) : IDisposable
{
    private const float UnitsPerTexel = 16 / 3f;
    private const float UnitsPerDistortion = 8;
    private const int MostPasses = 5;

    /// <summary>In texels squared: less blur than this is not worth a pass.</summary>
    private const float LeastVariance = 0.1f;

    private readonly List<RenderTarget2D> _blurred = [];
    private RenderTarget2D? _capture;
    private RenderTarget2D? _spare;

    /// <summary>Where to draw what is to be blurred.</summary>
    public RenderTarget2D Capture => _capture ??= NewTarget(scale: 2);

    /// <summary>The whole screen as the frame's blur number <paramref name="index"/> sees it.</summary>
    public Region this[int index] => Region.Whole(_blurred[index]);

    /// <summary>Makes backdrop number <paramref name="index"/> from what is in <see cref="Capture"/>.</summary>
    public void Blur(int index, float distortion)
    {
        if (index == _blurred.Count)
        {
            _blurred.Add(NewTarget(scale: 1));
        }

        _spare ??= NewTarget(scale: 1);
        Average(Capture, _blurred[index], [Vector2.Zero]);

        // The variances of successive passes add up.
        var variance = MathF.Pow(distortion * UnitsPerDistortion / UnitsPerTexel, 2);
        for (var pass = 0; pass < MostPasses && variance > LeastVariance; pass++)
        {
            var shift = Math.Min(pass + 0.5f, MathF.Sqrt(variance));
            variance -= shift * shift;
            Average(_blurred[index], _spare, [new(shift, shift), new(-shift, -shift), new(shift, -shift), new(-shift, shift)]);
            (_blurred[index], _spare) = (_spare, _blurred[index]);
        }
    }

    public void Dispose()
    {
        _blurred.ForEach(target => target.Dispose());
        _capture?.Dispose();
        _spare?.Dispose();
    }

    private void Average(RenderTarget2D from, RenderTarget2D to, ReadOnlySpan<Vector2> shifts)
    {
        var size = new Vector2(to.Width, to.Height);
        var toPixels = new Matrix3x2(1, 0, 0, -1, 0, size.Y);
        batch.Begin(to, Color.Black);
        for (var i = 0; i < shifts.Length; i++)
        {
            // Laying the nth copy over the others at 1/n keeps a running mean.
            var shifted = new Region(from, shifts[i] / size, Vector2.One + shifts[i] / size);
            batch.Add(shifted, new(Vector2.Zero, size), toPixels, QuadBatch.Tint(Color.White.Faded(1f / (i + 1))));
        }
    }

    private RenderTarget2D NewTarget(int scale)
    {
        var size = Vector2.Round(screen / UnitsPerTexel) * scale;
        return new(device, (int)size.X, (int)size.Y);
    }
}
