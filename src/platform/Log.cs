namespace Quellin.Platform;

/// <summary>How grave a line of the log is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log; <paramref name="Fault"/> is set when a handler threw.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Fault = null);

/// <summary>The debug log. The host decides where its lines go.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    /// <summary>Records an exception that nobody expected. It fails a test or a soak.</summary>
    public void Fault(Exception exception) => Written?.Invoke(new LogEntry(LogLevel.Error, exception.ToString(), exception));
}
