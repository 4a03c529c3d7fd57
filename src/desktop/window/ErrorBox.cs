using System.Text.RegularExpressions;

namespace Quellin.Desktop;

/// <summary>A box of the system's own, since a player who starts the game from a menu never sees the terminal.</summary>
internal static partial class ErrorBox
{
    /// <summary>Set where nobody could close the box, as under the tests, which it would keep waiting.</summary>
    public const string UnattendedVariable = "QUELLIN_UNATTENDED";

    public static void Show(string message)
    {
        if (Environment.GetEnvironmentVariable(UnattendedVariable) is { Length: > 0 })
        {
            return;
        }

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

    /// <summary>Words up to 60 characters: the box on X draws each line whole, however wide the screen is.</summary>
    [GeneratedRegex("(.{1,60})(?: +|$)")]
    private static partial Regex LineOfWords();
}
