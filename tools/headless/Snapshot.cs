using Microsoft.Xna.Framework.Graphics;
using Quellin.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Quellin.Tools.Headless;

/// <summary>Pictures of frames, drawn by the real renderer behind a window that is never shown. Needs a display.</summary>
public static class Snapshot
{
    /// <summary>Writes the world's present frame as a PNG.</summary>
    public static void Save(World world, string path, int height = 960)
    {
        var frame = new DrawList();
        world.Draw(frame);
        Save(frame, world.ScreenSize, path, height);
    }

    /// <summary>Writes the draw list, laid out for a screen of the given size, as a PNG.</summary>
    public static void Save(DrawList frame, Vector2 screen, string path, int height = 960)
    {
        Display.Connect();
        using var host = new Xna.Game();
        using var graphics = new Xna.GraphicsDeviceManager(host);
        graphics.ApplyChanges();

        var device = graphics.GraphicsDevice;
        using var renderer = new Renderer(device, screen, SpriteLibrary.Packaged(), new(), Console.Error.WriteLine);
        using var target = new RenderTarget2D(device, (int)MathF.Round(height * screen.X / screen.Y), height);
        renderer.Draw(frame, target);
        device.SetRenderTarget(null);

        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }
}
