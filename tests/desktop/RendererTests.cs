/*
 * Draws one hand-built frame on a virtual screen and probes chosen pixels for blending, clipping,
 * sliced sprites and blur. Add queues commands in _frame, Render has them saved as a PNG and
 * decoded, and Expect compares points of the picture. Coordinates start at the picture's centre
 * with y pointing up, one unit to a pixel. The order of the Add calls matters, since later
 * commands act on what earlier ones drew.
 */
using System.Runtime.InteropServices;
using Quellin.Tools.Headless;
using SkiaSharp;

namespace Quellin.Tests.Desktop;

public sealed class RendererTests
{
    private static readonly Vector2 Screen = new(800, 200);
    private static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Blue = new(0, 0, 1);

    private readonly DrawList _frame = new();

    // One picture holds every case, because the graphics library binds itself to the first thread that uses it.
    [WindowFact]
    public void BlendingClipsSlicesAndBlurComeOutAsDrawn()
    {
        Add(DrawKind.Sprite, new(0, 0), Screen, Blue);
        Add(DrawKind.Sprite, new(-350, 50), new(60), Red.Faded(0.5f));
        Add(DrawKind.Sprite, new(-350, -50), new(60), Red, additive: true);

        // The outer clip spans x -250 to -150 and the inner one -200 to -100, so green may land
        // only from -200 to -150. After one pop the red strip must fill the outer clip again, but
        // not pass its lower edge at y 0.
        Add(DrawKind.PushClip, new(-200, 50), new(100), Color.White);
        Add(DrawKind.PushClip, new(-150, 50), new(100), Color.White);
        Add(DrawKind.Sprite, new(0, 0), Screen, Green);
        Add(DrawKind.PopClip, default, default, Color.White);
        Add(DrawKind.Sprite, new(0, 0), new(800, 40), Red);
        Add(DrawKind.PopClip, default, default, Color.White);

        // The fractional centre puts the slice edges between pixels. At half opacity a gap between
        // slices would show too blue and an overlap too red.
        Add(DrawKind.SlicedSprite, new(0.3f, 0.4f), new(201, 101), Red.Faded(0.5f), sprite: "ui_round");
        Add(DrawKind.Sprite, new(300, 50), new(200, 100), Red);
        Add(DrawKind.Blur, new(350, 0), new(100, 200), Color.White);

        using var picture = Render();
        Expect("half covered", -350, 50, 128, 0, 128);
        Expect("added", -350, -50, 255, 0, 255);
        Expect("inside both clips", -175, 50, 0, 255, 0);
        Expect("outside the inner clip", -225, 50, 0, 0, 255);
        Expect("outside the outer clip", -125, 50, 0, 0, 255);
        Expect("outer clip restored", -225, 10, 255, 0, 0);
        Expect("outer clip still holding", -225, -10, 0, 0, 255);
        Expect("round corner", -98, 48, 0, 0, 255);
        Expect("sharp beside the blur", 250, 2, 255, 0, 0);
        Expect("blur the right way up", 350, 70, 255, 0, 0);
        // The red sprite ends at y 0, so just above that edge the blur must have mixed in some
        // blue.
        Assert.InRange(At(350, 2).Blue, 60, 160);
        Assert.All(Enumerable.Range(-85, 170), x => Expect("no seam between slices", x, x / 3, 128, 0, 128));

        SKColor At(int x, int y) => picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 - y);

        void Expect(string what, int x, int y, int red, int green, int blue) => Assert.True(
            Math.Abs(At(x, y).Red - red) + Math.Abs(At(x, y).Green - green) + Math.Abs(At(x, y).Blue - blue) <= 4,
            $"{what}: ({x}, {y}) is {At(x, y)}");
    }

    private void Add(
        DrawKind kind, Vector2 centre, Vector2 size, Color color, bool additive = false, string sprite = "ui_solid") =>
        _frame.Add(new(kind, Matrix3x2.CreateTranslation(centre), Rect.Around(default, size), color)
        {
            Content = sprite,
            Additive = additive,
            Distortion = 1,
        });

    private SKBitmap Render()
    {
        using var screen = new VirtualScreen();
        using var folder = new ScratchFolder();
        SetNativeVariable("DISPLAY", screen.Name, overwrite: true);
        Snapshot.Save(_frame, Screen, folder["frame.png"], (int)Screen.Y);
        // The picture is decoded before the usings delete its folder, and the caller disposes the
        // bitmap.
        return SKBitmap.Decode(folder["frame.png"]);
    }

    // Native libraries do not see what Environment.SetEnvironmentVariable sets.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, bool overwrite);
}
