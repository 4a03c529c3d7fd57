namespace Quellin.Desktop;

/// <summary>Replaces a file in one step: a crash leaves the old content or the new, never a mix.</summary>
internal static class AtomicFile
{
    /// <param name="beforeEachChange">Runs before the temporary copy is made and again before it takes the file's place.</param>
    public static void Write(string path, byte[] bytes, Action? beforeEachChange = null)
    {
        var temporary = path + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            beforeEachChange?.Invoke();
            using (var file = File.Create(temporary))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            beforeEachChange?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A half-written copy helps nobody, and on a full disk it holds the room that the next try needs.
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }

            throw;
        }
    }
}
