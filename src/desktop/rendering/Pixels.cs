using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quellin.Desktop;

/// <summary>
/// A premultiplied RGBA image inside a one-pixel border that repeats its edge, so that filtering at the edge neither
/// fades out nor picks up a neighbour in the atlas.
/// </summary>
internal sealed class Pixels
{
    public const int Border = 1;

    private Pixels(int width, int height)
    {
        (Width, Height) = (width, height);
        Data = new uint[OuterWidth * OuterHeight];
    }

    public int Width { get; }
    public int Height { get; }
    public int OuterWidth => Width + 2 * Border;
    public int OuterHeight => Height + 2 * Border;

    /// <summary>The rows from the top, border included.</summary>
    public uint[] Data { get; }

    public static Pixels Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            paint(canvas);
        }

        var painted = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var pixels = new Pixels(width, height);
        for (var y = 0; y < pixels.OuterHeight; y++)
        {
            var from = painted.Slice(Math.Clamp(y - Border, 0, height - 1) * width, width);
            var to = pixels.Data.AsSpan(y * pixels.OuterWidth, pixels.OuterWidth);
            from.CopyTo(to[Border..]);
            (to[0], to[^1]) = (from[0], from[^1]);
        }

        return pixels;
    }

    /// <summary>A copy, border included, with straight alpha.</summary>
    public SKBitmap ToStraightBitmap()
    {
        var info = new SKImageInfo(OuterWidth, OuterHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(Data.AsSpan()));
        var bitmap = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return bitmap;
    }

    /// <summary>Whether nothing shows further inside than the given insets.</summary>
    public bool IsClearInside(int insetX, int insetY)
    {
        for (var y = insetY; y < Height - insetY; y++)
        {
            if (Data.AsSpan((y + Border) * OuterWidth + Border + insetX, Math.Max(0, Width - 2 * insetX)).ContainsAnyExcept(0u))
            {
                return false;
            }
        }

        return Width > 2 * insetX && Height > 2 * insetY;
    }

    /// <summary>Whether every pixel is close to the mean of its neighbours, so that enlarging the image loses nothing.</summary>
    public bool IsSmooth()
    {
        const int Channels = 4, Tolerance = 6;
        var bytes = MemoryMarshal.AsBytes(Data.AsSpan());
        var stride = OuterWidth * Channels;
        for (var y = Border; y <= Height; y++)
        {
            for (var i = y * stride + Channels; i < (y + 1) * stride - Channels; i++)
            {
                var around = bytes[i - Channels] + bytes[i + Channels] + bytes[i - stride] + bytes[i + stride];
                if (Math.Abs(around - 4 * bytes[i]) > 2 * Tolerance)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
