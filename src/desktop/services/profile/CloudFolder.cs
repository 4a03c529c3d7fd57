using System.Text;
using Quellin.Core;

namespace Quellin.Desktop;

/// <summary>Saved games as files in a folder. If that folder is synced, they follow the player to another machine.</summary>
internal sealed class CloudFolder(World world, string location)
{
    /// <summary>Null when the folder cannot be made.</summary>
    public ISavedGame? Open(string name) =>
        Fault(world, $"The cloud folder {location} cannot be used", () => Directory.CreateDirectory(location)) is null
            ? new SavedGame(world, Path.Combine(location, name + ".json"))
            : null;

    /// <summary>What kept the access from being done, logged, or null when it was done.</summary>
    /// <param name="failure">What is at fault, and how, for the log.</param>
    private static Exception? Fault(World world, string failure, Action access)
    {
        try
        {
            access();
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            world.Log.Warning($"{failure}: {error.Message}");
            return error;
        }
    }

    /// <summary>
    /// A disk, or the player's share of it, that has no room left: the error numbers of Linux, macOS and Windows. Unlike a
    /// folder that takes no file, freeing some room makes the next try go through.
    /// </summary>
    private static bool IsOutOfRoom(Exception error) =>
        error is IOException && (OperatingSystem.IsWindows()
            ? (error.HResult & 0xFFFF) is 0x27 or 0x70
            : error.HResult is 28 || error.HResult == (OperatingSystem.IsLinux() ? 122 : 69));

    /// <summary>The folder was there, so a failure here lies with the file, or with a folder that refuses it.</summary>
    private sealed class SavedGame(World world, string path) : ISavedGame
    {
        public void Read(Action<SavedGameRead> done) => world.Post(() =>
        {
            byte[] content = [];
            done(Fault(world, $"The cloud save {path} cannot be read", () => content = ReadOrEmpty()) is null
                ? new(content)
                : new(null, IsUnreadable: true));
        });

        public void Commit(byte[] data, Action<SavedGameWrite> done) => world.Post(() =>
            done(Fault(world, $"The cloud save {path} cannot be written", () => Replace(data)) switch
            {
                null => new(IsAccepted: true),
                var error when IsOutOfRoom(error) => new(IsAccepted: false, IsOutOfRoom: true),
                _ => new(IsAccepted: false, IsRefused: true),
            }));

        /// <summary>The game takes a text that is no record (a half-synced one, say) for no copy and asks nothing.</summary>
        private void Replace(byte[] data)
        {
            string text = Encoding.UTF8.GetString(ReadOrEmpty());
            if (text != "" && SaveData_Cloud.FromJson(text) is not { IsEmpty: false })
            {
                world.Log.Warning($"The damaged cloud copy is kept as {path + DamagedFile.SetAside(path)}.");
            }

            AtomicFile.Write(path, data);
        }

        private byte[] ReadOrEmpty() => ByteOrderMark.Skip(RegularFile.Read(path) ?? []).ToArray();
    }
}
