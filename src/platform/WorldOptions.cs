/*
 * Bundles a launch's settings: the folder, files and audio must be given, the rest fall back to
 * defaults.
 */
namespace Quellin.Platform;

/// <summary>What a launch is given from outside.</summary>
public sealed record WorldOptions(string ResourceFolder, IDataFiles Files, IAudioDevice Audio)
{
    /// <summary>
    /// Left unset it is 0, the same at each launch.
    /// </summary>
    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Vector2 ScreenSize { get; init; } = World.PortraitScreen;
    public Log Log { get; init; } = new();
}
