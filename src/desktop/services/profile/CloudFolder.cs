using System.Text;
using Quellin.Core;

namespace Quellin.Desktop;

/// <summary>Saved games as files in a folder. If that folder is synced, they follow the player to another machine.</summary>
internal sealed class CloudFolder(World world, string location)
{
    /// <summary>Null when the folder cannot be made.</summary>
    public ISavedGame? Open(string name) =>
        Try(world, $"The cloud folder {location} cannot be used", () => Directory.CreateDirectory(location))
            ? new SavedGame(world, Path.Combine(location, name + ".json"))
            : null;

    /// <param name="failure">What is at fault, and how, for the log.</param>
    private static bool Try(World world, string failure, Action access)
    {
        try
        {
            access();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            world.Log.Warning($"{failure}: {error.Message}");
            return false;
        }
    }

    /// <summary>The folder was there, so a failure here lies with the file, or with a folder that refuses it.</summary>
    private sealed class SavedGame(World world, string path) : ISavedGame
    {
        public void Read(Action<SavedGameRead> done) => world.Post(() =>
        {
            byte[] content = [];
            done(Try(world, $"The cloud save {path} cannot be read", () => content = ReadOrEmpty())
                ? new(content)
                : new(null, IsUnreadable: true));
        });

        public void Commit(byte[] data, Action<SavedGameWrite> done) => world.Post(() =>
            done(Try(world, $"The cloud save {path} cannot be written", () => Replace(data))
                ? new(IsAccepted: true)
                : new(IsAccepted: false, IsRefused: true)));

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
