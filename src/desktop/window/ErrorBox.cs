using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Quellin.Desktop;

/// <summary>A box of the system's own, since a player who starts the game from a menu never sees the terminal.</summary>
internal static partial class ErrorBox
{
    /// <summary>Set where nobody could close the box, as under the tests, which it would keep waiting.</summary>
    public const string UnattendedVariable = "QUELLIN_UNATTENDED";

    /// <summary>The signals by which the system, or a terminal, ends a program.</summary>
    private static readonly PosixSignal[] Ending = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    public static void Show(string message)
    {
        if (Environment.GetEnvironmentVariable(UnattendedVariable) is { Length: > 0 })
        {
            return;
        }

        using var ends = EndTheBoxWithTheGame();
        try
        {
            // Without a display it fails at once, and the terminal has the message already.
            Sdl.ShowSimpleMessageBox(Sdl.ErrorMessageBox, "Quellin", LineOfWords().Replace(message, "$1\n").TrimEnd(), 0);
        }
        catch (DllNotFoundException)
        {
            // A copy that lacks SDL has only the terminal.
        }
    }

    /// <summary>
    /// On X the box is drawn by a child that SDL forks from this thread. The child keeps this runtime's signal handlers
    /// without the thread that acts on them, so a signal of its own only reaches the game, through the pipe they share,
    /// and the game's end would leave the box behind. Each signal that ends either of them ends the box here, and the
    /// game then goes on to its exit as when the player closes the box.
    /// </summary>
    private static Registrations EndTheBoxWithTheGame()
    {
        if (!OperatingSystem.IsLinux() || ThreadChildren.OfThisThread() is not { } box)
        {
            return new(null, []);
        }

        return new(box, [.. Ending.Select(signal => PosixSignalRegistration.Create(signal, context => context.Cancel = box.End()))]);
    }

    /// <summary>Words up to 60 characters: the box on X draws each line whole, however wide the screen is.</summary>
    [GeneratedRegex("(.{1,60})(?: +|$)")]
    private static partial Regex LineOfWords();

    /// <summary>The box's call has returned before the handlers go, so that one that runs late ends at once.</summary>
    private sealed class Registrations(IDisposable? box, PosixSignalRegistration[] all) : IDisposable
    {
        public void Dispose()
        {
            box?.Dispose();
            foreach (var registration in all)
            {
                registration.Dispose();
            }
        }
    }
}
