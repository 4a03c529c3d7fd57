using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quellin.Desktop;

/// <summary>A part of a texture, by the texture coordinates of its top left and bottom right corners.</summary>
internal readonly record struct Region(Texture2D Texture, Vector2 TopLeft, Vector2 BottomRight)
{
    /// <summary>Drawn with the nearest texel instead of a blend of four: a third cheaper without a graphics card.</summary>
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
internal sealed class Atlas : IDisposable
{
    /// <summary>The first page holds the small art of a scene at the usual window size; further ones take the rest.</summary>
    private const int FirstPageSide = 1536, PageSide = 1024;

    /// <summary>An image that is taller than this, or larger than its square, would waste too much of a page.</summary>
    private const int LargestShared = 330;

    private readonly GraphicsDevice _device;
    private readonly Texture2D _firstPage;

    /// <summary>All but the first page, which is kept for good.</summary>
    private readonly List<Texture2D> _textures = [];
    private (Texture2D Texture, SkylinePacker Packer) _page;

    public Atlas(GraphicsDevice device)
    {
        (_device, _firstPage) = (device, new(device, FirstPageSide, FirstPageSide));
        Clear();
    }

    public int TextureCount => 1 + _textures.Count;

    /// <summary>The size of the textures beyond the first page.</summary>
    public long Texels { get; private set; }

    public Region Add(Pixels pixels)
    {
        var (texture, x, y) = Reserve(pixels.OuterWidth, pixels.OuterHeight);
        texture.SetData(0, new Xna.Rectangle(x, y, pixels.OuterWidth, pixels.OuterHeight), pixels.Data, 0, pixels.Data.Length);
        var side = new Vector2(texture.Width, texture.Height);
        var corner = new Vector2(x + Pixels.Border, y + Pixels.Border);
        return new(texture, corner / side, (corner + new Vector2(pixels.Width, pixels.Height)) / side);
    }

    /// <summary>Starts afresh; the regions handed out so far must not be drawn again.</summary>
    public void Clear()
    {
        _textures.ForEach(texture => texture.Dispose());
        _textures.Clear();
        _page = (_firstPage, new(FirstPageSide));
        Texels = 0;
    }

    public void Dispose()
    {
        Clear();
        _firstPage.Dispose();
    }

    private (Texture2D Texture, int X, int Y) Reserve(int width, int height)
    {
        if (height > LargestShared || width > PageSide || width * height > LargestShared * LargestShared)
        {
            return (NewTexture(width, height), 0, 0);
        }

        if (_page.Packer.Place(width, height) is var (x, y))
        {
            return (_page.Texture, x, y);
        }

        _page = (NewTexture(PageSide, PageSide), new(PageSide));
        return Reserve(width, height);
    }

    private Texture2D NewTexture(int width, int height)
    {
        _textures.Add(new(_device, width, height));
        Texels += width * height;
        return _textures[^1];
    }
}
