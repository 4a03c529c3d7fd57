/*
 * Turns a draw list into quads for one target, with an extra pass for each visible blur. Draw fits
 * the screen into the target and lets KeepAtlasFit drop outdated bakes before anything is queued.
 * It then runs Paint over the commands below each blur, into a capture that becomes that blur's
 * backdrop, and at last over the whole list into the real target. The passes are tied together by
 * the clip stack that Paint leaves behind and by the numbering of blurs, which Draw and Paint must
 * count alike.
 */
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Quellin.Desktop;

/// <summary>Draws draw lists, letterboxed and at the target's own resolution.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>While the window is being resized, the old sprites are stretched until its size has held this long.</summary>
    private const int FramesToSettle = 10;

    /// <summary>The atlas starts afresh when it outgrows this many texels plus this many screens' worth.</summary>
    private const long TexelBudget = 1 << 20, ScreensBudget = 6;

    private static readonly Color Surround = Color.Hex(0x07061A);

    private readonly GraphicsDevice _device;
    private readonly Vector2 _screen;
    private readonly Atlas _atlas;
    private readonly QuadBatch _batch;
    private readonly SpriteCache _sprites;
    private readonly GlyphCache _glyphs;
    private readonly SpritePainter _spritePainter;
    private readonly TextPainter _textPainter;
    private readonly Backdrops _backdrops;
    /// <summary>
    /// The clips to return to, outermost at the bottom. Paint leaves it as its last command did,
    /// and Draw reads it after a capture to learn whether a clip is still open.
    /// </summary>
    private readonly Stack<Xna.Rectangle> _outerClips = [];
    private float _pixelsPerUnit;
    private int _framesAtThisScale;
    /// <summary>
    /// True from the start, so that the first frame bakes at its own scale without waiting for it
    /// to settle.
    /// </summary>
    private bool _isAtlasStale = true;

    public Renderer(GraphicsDevice device, Vector2 screen, SpriteLibrary sprites, FontLibrary fonts, Action<string> warn)
    {
        (_device, _screen) = (device, screen);
        _atlas = new(device);
        _batch = new(device);
        _sprites = new(sprites, _atlas, warn);
        _glyphs = new(_atlas);
        _spritePainter = new(_sprites, _batch);
        _textPainter = new(new(fonts), _glyphs, _batch);
        _backdrops = new(device, _batch, screen);
    }

    /// <summary>How many textures hold sprites and glyphs.</summary>
    public int TextureCount => _atlas.TextureCount;

    /// <summary>Draws a frame into the target, or into the window if there is none.</summary>
    public void Draw(DrawList list, RenderTarget2D? target = null)
    {
        var bounds = target?.Bounds ?? _device.PresentationParameters.Bounds;
        var view = Letterbox.Fit(_screen, bounds.Width, bounds.Height);
        KeepAtlasFit(view);

        var commands = list.Commands;
        int blurs = 0, firstVisible = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            if (IsBlur(commands[i]))
            {
                // The view spans the whole capture without bars, so a screen position is a plain
                // fraction of the backdrop. Backdrops of earlier blurs are ready by now, as this
                // pass may draw them.
                Paint(commands[..i], firstVisible, _backdrops.Capture, new(_screen, _backdrops.Capture.Bounds));
                // Later passes may start at this blur only if no clip is open here: a skipped
                // PushClip would leave its PopClip with nothing to pop.
                firstVisible = _outerClips.Count == 0 && HidesScreen(commands[i]) ? i : firstVisible;
                _backdrops.Blur(blurs++, commands[i].Distortion);
            }
        }

        Paint(commands, firstVisible, target, view);
        // Paint flushes only when the texture, filter, clip or target changes or the batch is
        // full, so its last quads are still waiting.
        _batch.Flush();
    }

    /// <summary>Lets go of the baked art, when the next frames will show other art.</summary>
    public void ForgetArt() => _isAtlasStale = true;

    /// <summary>
    /// The device and the libraries came from the caller and are left alone.
    /// </summary>
    public void Dispose()
    {
        _backdrops.Dispose();
        _batch.Dispose();
        _atlas.Dispose();
    }

    private void KeepAtlasFit(Letterbox view)
    {
        // Counts draws since the scale last changed: the draw with the new scale is 0, so sprites
        // are baked again on the tenth draw after it.
        _framesAtThisScale = view.PixelsPerUnit == _pixelsPerUnit ? _framesAtThisScale + 1 : 0;
        _pixelsPerUnit = view.PixelsPerUnit;
        var resized = _sprites.PixelsPerUnit != _pixelsPerUnit && _framesAtThisScale >= FramesToSettle;
        // At 1920 by 1080 the limit is 1,048,576 + 6 * 2,073,600 = 13,490,176 texels.
        if (resized || _isAtlasStale || _atlas.Texels > TexelBudget + ScreensBudget * view.Area.Width * view.Area.Height)
        {
            _isAtlasStale = false;
            // Both caches hold regions of the atlas, so they must be emptied along with it.
            _atlas.Clear();
            _glyphs.Reset();
            _sprites.Reset(_pixelsPerUnit);
        }
    }

    private void Paint(ReadOnlySpan<DrawCommand> commands, int firstVisible, RenderTarget2D? target, Letterbox view)
    {
        // Begin clears the whole target, bars included, and opens the scissor to all of it, so the
        // clip to the view's area has to come after.
        _batch.Begin(target, Surround);
        _batch.Clip = view.Area;
        _outerClips.Clear();
        var screenToPixels = view.ToPixels;
        var blurs = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            // Skipped blurs count too, or the later ones would pick the wrong backdrop.
            blurs += IsBlur(command) ? 1 : 0;
            if (i < firstVisible)
            {
                continue;
            }

            var toPixels = command.Transform * screenToPixels;
            if (command.HugsText && i > 0 && commands[i - 1].Kind == DrawKind.Text)
            {
                // The shift is in screen units and has no position, so only the scale and the flip
                // of y apply to it.
                toPixels.Translation += Vector2.TransformNormal(TowardText(command, commands[i - 1]), screenToPixels);
            }

            switch (command.Kind)
            {
                case DrawKind.PushClip:
                    _outerClips.Push(_batch.Clip);
                    // Intersecting keeps an inner clip from reaching beyond the outer one. A
                    // turned box clips to its upright bounds.
                    _batch.Clip = Xna.Rectangle.Intersect(_batch.Clip, WholePixels(toPixels.Bounds(command.Box)));
                    break;
                case DrawKind.PopClip:
                    _batch.Clip = _outerClips.Pop();
                    break;
                case DrawKind.Sprite or DrawKind.SlicedSprite when Shows(command, toPixels):
                    _spritePainter.Paint(command, toPixels);
                    break;
                case DrawKind.Text when Shows(command, toPixels):
                    // This is the scale the sprites are baked for, which differs from the view's
                    // in a capture and during a resize.
                    _textPainter.Paint(command, toPixels, _sprites.PixelsPerUnit);
                    break;
                case DrawKind.Blur when IsBlur(command):
                    PaintBackdrop(_backdrops[blurs - 1], command, screenToPixels);
                    break;
            }
        }
    }

    /// <summary>The room that a centred text leaves on the sprite's side, as the way from the sprite toward the text.</summary>
    private Vector2 TowardText(in DrawCommand sprite, in DrawCommand text)
    {
        var margin = _textPainter.MarginOf(text);
        var fromText = Vector2.Transform(sprite.Box.Centre, sprite.Transform)
            - Vector2.Transform(text.Box.Centre, text.Transform);
        // With a margin of (5, 0), a sprite 30 to the right of the text gives 150 and moves by
        // (-5, 0); one to the left moves by (5, 0).
        return Vector2.Dot(fromText, margin) > 0 ? -margin : margin;
    }

    private void PaintBackdrop(Region backdrop, in DrawCommand blur, in Matrix3x2 screenToPixels)
    {
        var box = blur.Transform.Bounds(blur.Box);
        var part = backdrop.Part(Fraction(box.Min.X, box.Max.Y), Fraction(box.Max.X, box.Min.Y));
        _batch.Add(part, box, screenToPixels, QuadBatch.Tint(blur.Color));

        // Takes y up from the centre to fractions down from the top left: on a screen 400 wide, x
        // = 100 gives 0.75, and the top edge gives 0.
        Vector2 Fraction(float x, float y) => new Vector2(x, -y) / _screen + new Vector2(0.5f);
    }

    private static bool IsBlur(in DrawCommand command) => command is { Kind: DrawKind.Blur, Color.A: > 0 };

    /// <summary>Whether nothing below the blur shows but through it, and so need not be drawn at full size.</summary>
    private bool HidesScreen(in DrawCommand blur)
    {
        var box = blur.Transform.Bounds(blur.Box);
        return blur.Color.A >= 1 && box.Contains(_screen / 2) && box.Contains(-_screen / 2);
    }

    /// <summary>
    /// Compares upright bounds with the current clip, so a turned box may pass without showing. A
    /// text is judged by its box, not its glyphs.
    /// </summary>
    private bool Shows(in DrawCommand command, in Matrix3x2 toPixels)
    {
        var (bounds, clip) = (toPixels.Bounds(command.Box), _batch.Clip);
        return command.Color.A > 0 && bounds is { Width: > 0, Height: > 0 }
            && bounds.Max.X > clip.Left && bounds.Min.X < clip.Right && bounds.Max.Y > clip.Top && bounds.Min.Y < clip.Bottom;
    }

    private static Xna.Rectangle WholePixels(Rect bounds)
    {
        // Rounds the edges rather than the size, so that boxes sharing an edge get clips that
        // meet: 10.4 to 20.6 becomes 10 to 21, 11 wide.
        var (min, max) = (Vector2.Round(bounds.Min), Vector2.Round(bounds.Max));
        return new((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }
}
