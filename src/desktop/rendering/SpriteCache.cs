namespace Quellin.Desktop;

/// <summary>A sprite in the atlas. A <paramref name="Hollow"/> one is a frame: its middle slice need not be drawn.</summary>
internal readonly record struct BakedSprite(Region Region, Vector2 Texels, bool Hollow);

/// <summary>Bakes sprites into the atlas as they are needed, at a resolution that suits the size they are drawn at.</summary>
internal sealed class SpriteCache(SpriteLibrary library, Atlas atlas, Action<string> warn)
{
    private readonly Dictionary<string, SpriteArt?> _art = [];
    private readonly Dictionary<(SpriteArt Art, int Width, int Height), BakedSprite> _baked = [];

    /// <summary>The window's scale.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The named sprite; one that is missing or broken is null, and is reported the first time.</summary>
    public SpriteArt? Find(string name)
    {
        if (!_art.TryGetValue(name, out var art))
        {
            _art[name] = art = Load(name);
        }

        return art;
    }

    public BakedSprite Get(SpriteArt art, Vector2 zoom)
    {
        var width = SpriteResolution.Side(art.Size.X, SpriteResolution.Octave(zoom.X), PixelsPerUnit);
        var height = SpriteResolution.Side(art.Size.Y, SpriteResolution.Octave(zoom.Y), PixelsPerUnit);
        if (Math.Max(width, height) > SpriteArt.SoftSide && art.IsSoft)
        {
            (width, height) = (Math.Min(width, SpriteArt.SoftSide), Math.Min(height, SpriteArt.SoftSide));
        }

        if (!_baked.TryGetValue((art, width, height), out var baked))
        {
            var pixels = art.Paint(width, height);
            var texels = new Vector2(width, height);
            var inset = texels * art.Slice / art.Size;
            var hollow = pixels.IsClearInside((int)inset.X, (int)inset.Y);
            _baked[(art, width, height)] = baked = new(atlas.Add(pixels), texels, hollow);
        }

        return baked;
    }

    /// <summary>Forgets what was in the atlas, and bakes for the given scale from now on.</summary>
    public void Reset(float pixelsPerUnit)
    {
        PixelsPerUnit = pixelsPerUnit;
        _baked.Clear();
    }

    private SpriteArt? Load(string name)
    {
        try
        {
            return library.Find(name) ?? throw new InvalidDataException("There is no such sprite.");
        }
        catch (InvalidDataException error)
        {
            warn($"Cannot draw the sprite \"{name}\". {error.Message}");
            return null;
        }
    }
}
