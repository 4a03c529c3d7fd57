namespace Quellin.Desktop;

/// <summary>Turns sprite commands into quads.</summary>
internal sealed class SpritePainter(SpriteCache sprites, QuadBatch batch)
{
    /// <summary>In pixels: below this, a line's thickness would visibly depend on where it falls.</summary>
    private const float Hairline = 4;

    /// <summary>In units: a sprite this long both ways is a backdrop, whose pixels are much of a frame's cost.</summary>
    private const float BackdropSide = 600;

    public void Paint(in DrawCommand command, in Matrix3x2 toPixels)
    {
        if (command.Content.Length == 0 || sprites.Find(command.Content) is not { } art)
        {
            return;
        }

        if (command.Kind == DrawKind.SlicedSprite && art.Slice > 0)
        {
            PaintSliced(art, command, toPixels);
        }
        else
        {
            PaintWhole(art, command, toPixels);
        }
    }

    private void PaintWhole(SpriteArt art, in DrawCommand command, in Matrix3x2 toPixels)
    {
        var size = command.Box.Size;
        var units = Vector2.Abs(size) * command.Transform.Stretch();
        var baked = sprites.Get(art, units / art.Size);

        // A long thin line gets a whole number of pixels, and makes up for any that it gains by being fainter.
        var pixels = Vector2.Abs(size) * toPixels.Stretch();
        var widening = new Vector2(Widening(pixels.X, pixels.Y), Widening(pixels.Y, pixels.X));
        var color = command.Color.Faded(Math.Min(1, 1 / (widening.X * widening.Y)));
        var box = widening == Vector2.One ? command.Box : Rect.Around(command.Box.Centre, size * widening);

        // Filtering does nothing for a gradient, nor for a picture that has a texel for each pixel.
        var unfiltered = Math.Min(units.X, units.Y) >= BackdropSide && toPixels.M12 == 0
            && (Vector2.Distance(pixels, baked.Texels) < 1 || art.IsSoft);
        batch.Add(baked.Region with { Unfiltered = unfiltered }, box, toPixels, QuadBatch.Tint(color, command.Additive));
    }

    private static float Widening(float thickness, float length) =>
        thickness is > 0 and < Hairline && length > 4 * Hairline ? Math.Max(1, MathF.Round(thickness)) / thickness : 1;

    private void PaintSliced(SpriteArt art, in DrawCommand command, in Matrix3x2 toPixels)
    {
        var box = command.Box;
        var corner = Math.Min(command.Corner > 0 ? command.Corner : art.Slice, Math.Min(box.Width, box.Height) / 2);
        var baked = sprites.Get(art, command.Transform.Stretch() * (corner / art.Slice));
        var tint = QuadBatch.Tint(command.Color, command.Additive);

        var inset = Vector2.Min(new Vector2(art.Slice) / art.Size, new(0.5f));
        ReadOnlySpan<float> xs = [box.Min.X, box.Min.X + corner, box.Max.X - corner, box.Max.X];
        ReadOnlySpan<float> ys = [box.Max.Y, box.Max.Y - corner, box.Min.Y + corner, box.Min.Y];
        ReadOnlySpan<float> us = [0, inset.X, 1 - inset.X, 1];
        ReadOnlySpan<float> vs = [0, inset.Y, 1 - inset.Y, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!(baked.Hollow && row == 1 && column == 1))
                {
                    var slice = baked.Region.Part(new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
                    batch.Add(slice, new(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row])), toPixels, tint);
                }
            }
        }
    }
}
