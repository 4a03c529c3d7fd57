/*
 * Fails a soak run when a world misses a text or draws what cannot be shown. Watch has to
 * subscribe to the world first, because Check learns of a missed key only from the field that the
 * handler fills. Check tests the draw commands when told to draw, then throws for a noted key.
 */
using System.Collections.Frozen;
using Quellin.Desktop;
using Quellin.Tools.Headless;

namespace Quellin.Tools.Soak;

/// <summary>Every text that is asked for is in the table, and all that is drawn exists and has a place.</summary>
internal sealed class PictureCheck
{
    private static readonly FrozenSet<string> Sprites = SpriteLibrary.Packaged().Names.ToFrozenSet();

    private readonly DrawList _picture = new();
    private string? _missingKey;

    public void Watch(World world) => world.Localization.KeyMissed += key => _missingKey = key;

    public void Check(World world, bool draw)
    {
        if (draw)
        {
            world.Draw(_picture);
            foreach (ref readonly var command in _picture.Commands)
            {
                Check(command);
            }
        }

        // Tested after drawing, so that a key missed while drawing fails this same call.
        if (_missingKey is not null)
        {
            throw new DriverException($"There is no text \"{_missingKey}\".");
        }
    }

    private static void Check(in DrawCommand command)
    {
        if (command.Kind is DrawKind.Sprite or DrawKind.SlicedSprite && !Sprites.Contains(command.Content))
        {
            throw new DriverException($"There is no sprite \"{command.Content}\".");
        }

        // NaN or infinity in either coordinate carries through into the squared length, so one
        // test covers both.
        if (!float.IsFinite(Vector2.Transform(command.Box.Centre, command.Transform).LengthSquared()))
        {
            throw new DriverException($"\"{command.Content}\" is drawn nowhere: {command.Box}, {command.Transform}.");
        }
    }
}
