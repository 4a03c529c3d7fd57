namespace Quellin.Desktop;

/// <summary>The program cannot start. The message is one line, meant for the player.</summary>
internal sealed class StartupException(string message) : Exception(message);
