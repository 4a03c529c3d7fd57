using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quellin.Desktop;

/// <summary>A part of a texture, by the texture coordinates of its top left and bottom right corners.</summary>
internal readonly record struct Region(Texture2D Texture, Vector2 TopLeft, Vector2 BottomRight)
{
    /// <summary>Drawn with the nearest texel instead of a blend of four, which is a third cheaper without a graphics card.</summary>
    public bool Unfiltered { get; init; }

    public static Region Whole(Texture2D texture) => new(texture, Vector2.Zero, Vector2.One);

    /// <summary>The part between two corners that are given as fractions of this region.</summary>
    public Region Part(Vector2 from, Vector2 to) =>
        new(Texture, Vector2.Lerp(TopLeft, BottomRight, from), Vector2.Lerp(TopLeft, BottomRight, to));
}

/// <summary>
/// The textures. Sprites and glyphs share pages, so that a board of bricks and their numbers is one draw call;
/// a large image has a texture to itself.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    /// <summary>One such page holds all the small art of play at the usual window size.</summary>
    private const int PageSide = 1536;
    private const int LargestShared = SpriteArt.SoftSide + 2 * Pixels.Border;

    private readonly List<Texture2D> _textures = [];
    private Texture2D? _page;
    private SkylinePacker _packer = new(PageSide);

    public int TextureCount => _textures.Count;

    /// <summary>The size of all the textures together.</summary>
    public long Texels { get; private set; }

    public Region Add(Pixels pixels)
    {
        var (texture, x, y) = Reserve(pixels.OuterWidth, pixels.OuterHeight);
        texture.SetData(0, new Xna.Rectangle(x, y, pixels.OuterWidth, pixels.OuterHeight), pixels.Data, 0, pixels.Data.Length);
        var side = new Vector2(texture.Width, texture.Height);
        var corner = new Vector2(x + Pixels.Border, y + Pixels.Border);
        return new(texture, corner / side, (corner + new Vector2(pixels.Width, pixels.Height)) / side);
    }

    /// <summary>Frees every texture; the regions handed out so far must not be drawn again.</summary>
    public void Clear()
    {
        _textures.ForEach(texture => texture.Dispose());
        _textures.Clear();
        _page = null;
        Texels = 0;
    }

    public void Dispose() => Clear();

    private (Texture2D Texture, int X, int Y) Reserve(int width, int height)
    {
        if (height > LargestShared || width > PageSide || width * height > LargestShared * LargestShared)
        {
            return (NewTexture(width, height), 0, 0);
        }

        if (_page is not null && _packer.Place(width, height) is var (x, y))
        {
            return (_page, x, y);
        }

        _page = NewTexture(PageSide, PageSide);
        _packer = new(PageSide);
        return Reserve(width, height);
    }

    private Texture2D NewTexture(int width, int height)
    {
        _textures.Add(new(device, width, height));
        Texels += width * height;
        return _textures[^1];
    }
}
