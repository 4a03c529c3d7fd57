using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quellin.Desktop;

/// <summary>
/// Collects textured quads under any affine transform into as few draw calls as their textures allow.
/// Colours are premultiplied, so an additive quad is merely one whose alpha is 0, and needs no state of its own.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int Capacity = 2048;

    private readonly GraphicsDevice _device;
    private readonly SpriteEffect _effect;
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly short[] _indices = new short[Capacity * 6];
    private Texture2D? _texture;
    private bool _unfiltered;
    private int _count;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new(device);
        ReadOnlySpan<int> corners = [0, 1, 2, 1, 3, 2];
        for (var i = 0; i < _indices.Length; i++)
        {
            _indices[i] = (short)(i / 6 * 4 + corners[i % 6]);
        }
    }

    /// <summary>The pixels that may be drawn on.</summary>
    public Xna.Rectangle Clip
    {
        get => _device.ScissorRectangle;
        set
        {
            Flush();
            _device.ScissorRectangle = value;
        }
    }

    public static Xna.Color Tint(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new(Byte(color.R * alpha), Byte(color.G * alpha), Byte(color.B * alpha), additive ? 0 : Byte(alpha));

        static int Byte(float channel) => (int)(channel * 255 + 0.5f);
    }

    /// <summary>Turns to a target (null is the window) and fills it with one colour.</summary>
    public void Begin(RenderTarget2D? target, Color background)
    {
        Flush();
        _device.SetRenderTarget(target);
        _device.RasterizerState = RasterizerState.CullNone;
        _device.Clear(Tint(background));
        _device.RasterizerState = _scissored;
        _device.ScissorRectangle = _device.Viewport.Bounds;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
    }

    /// <summary>Draws the region over a box (y up) that <paramref name="toPixels"/> takes to the target's pixels.</summary>
    public void Add(in Region region, in Rect box, in Matrix3x2 toPixels, Xna.Color tint)
    {
        if (region.Texture != _texture || region.Unfiltered != _unfiltered || _count == Capacity)
        {
            Flush();
            (_texture, _unfiltered) = (region.Texture, region.Unfiltered);
        }

        var (from, to) = (region.TopLeft, region.BottomRight);
        var quad = _vertices.AsSpan(_count++ * 4, 4);
        quad[0] = Vertex(new(box.Min.X, box.Max.Y), toPixels, tint, from.X, from.Y);
        quad[1] = Vertex(box.Max, toPixels, tint, to.X, from.Y);
        quad[2] = Vertex(box.Min, toPixels, tint, from.X, to.Y);
        quad[3] = Vertex(new(box.Max.X, box.Min.Y), toPixels, tint, to.X, to.Y);
    }

    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        _effect.CurrentTechnique.Passes[0].Apply();
        _device.Textures[0] = _texture;
        _device.SamplerStates[0] = _unfiltered ? SamplerState.PointClamp : SamplerState.LinearClamp;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _count * 4, _indices, 0, _count * 2);
        _count = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _scissored.Dispose();
    }

    private static VertexPositionColorTexture Vertex(Vector2 corner, in Matrix3x2 toPixels, Xna.Color tint, float u, float v)
    {
        var pixel = Vector2.Transform(corner, toPixels);
        return new(new(pixel.X, pixel.Y, 0), tint, new(u, v));
    }
}
