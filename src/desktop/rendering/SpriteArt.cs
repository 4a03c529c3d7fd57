using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Quellin.Desktop;

/// <summary>A sprite's vector picture, ready to be painted at any resolution.</summary>
internal sealed class SpriteArt
{
    /// <summary>A picture without a sharp detail gains nothing from more pixels along a side than this.</summary>
    public const int SoftSide = 256;

    private readonly SKPicture _picture;
    private bool? _isSoft;

    private SpriteArt(SKPicture picture, Vector2 size, float slice) => (_picture, Size, Slice) = (picture, size, slice);

    /// <summary>The view box, in UI units.</summary>
    public Vector2 Size { get; }

    /// <summary>The inset at which the sprite is cut in nine; 0 if it names none.</summary>
    public float Slice { get; }

    /// <summary>True for glows and gradients.</summary>
    public bool IsSoft => _isSoft ??= Paint(SoftSide, SoftSide).IsSmooth();

    public static SpriteArt FromSvg(string source)
    {
        var root = XElement.Parse(source);
        if (Numbers(root, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
        {
            throw new FormatException("The root has no viewBox.");
        }

        using var svg = new SKSvg();
        var parsed = svg.FromSvg(source) ?? throw new FormatException("There is nothing to draw.");

        // A recording of our own lets the parser's whole document go.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        canvas.Scale(width / parsed.CullRect.Width, height / parsed.CullRect.Height);
        canvas.DrawPicture(parsed);
        return new(recorder.EndRecording(), new(width, height), Numbers(root, "data-slice").FirstOrDefault());
    }

    public Pixels Paint(int width, int height) => Pixels.Paint(width, height, canvas =>
    {
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(_picture);
    });

    private static float[] Numbers(XElement element, string attribute) =>
    [
        .. (element.Attribute(attribute)?.Value ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];
}
