namespace Quellin.Desktop;

/// <summary>Writes the log to the data folder, and its warnings and errors to the terminal as well.</summary>
internal sealed class LogFile
{
    public const string FileName = "quellin.log";

    private const int MostBytesKept = 1 << 20;

    private readonly DataFolder _files;
    private readonly TimeProvider _clock;
    private readonly Lock _gate = new();
    private readonly HashSet<string> _problems = [];

    public LogFile(DataFolder files, TimeProvider clock)
    {
        (_files, _clock) = (files, clock);
        IgnoringFailure(() =>
        {
            // Only the end is read, since a log that has grown past the most that a file may hold must still be cut back.
            if (files.ReadEnd(FileName, MostBytesKept + 1) is { Length: > MostBytesKept } earlier)
            {
                files.Write(FileName, earlier[^(MostBytesKept / 2)..]);
            }
        });
    }

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            if (entry.Level != LogLevel.Info)
            {
                // Each is written once: faults in per-frame steps would otherwise fill the disk.
                if (!_problems.Add(entry.Message))
                {
                    return;
                }

                Console.Error.WriteLine(entry.Message);
            }

            IgnoringFailure(() => _files.AppendLine(FileName, $"{_clock.GetLocalNow():s} {entry.Level}: {entry.Message}"));
        }
    }

    private static void IgnoringFailure(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
            // A full disk is no reason to end the game, and there is nowhere left to report it.
        }
    }
}
