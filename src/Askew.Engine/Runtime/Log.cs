namespace Askew.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>Something that the code takes for granted did not hold.</summary>
    Assertion,
    Exception,
}

/// <summary>One log line. Only errors and worse carry a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The engine log. Safe on any thread.</summary>
public static class Log
{
    /// <summary>Raised on the main thread: at once for a line written there, in the next frame otherwise.</summary>
    public static event Action<LogEntry> Message
    {
        add => State.Listeners = [.. State.Listeners, value];
        remove => State.Listeners = [.. State.Listeners.Where(listener => listener != value)];
    }

    private static LogState State => Runtime.State<LogState>();

    public static void Info(string message) => Write(new(LogLevel.Info, message, ""));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message, ""));

    public static void Error(string message) => Write(new(LogLevel.Error, message, Environment.StackTrace));

    public static void Assert(bool condition, string message)
    {
        if (!condition)
            Write(new(LogLevel.Assertion, message, Environment.StackTrace));
    }

    public static void Exception(Exception exception) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Runs a callback; what it throws is logged instead of passed on.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (MainThread.IsCurrent)
            State.Publish(entry);
        else
            MainThread.Post(() => State.Publish(entry));
    }

    private sealed class LogState
    {
        // A listener may itself log. Beyond this depth it is taken to be feeding on its own lines.
        private const int MaxNesting = 2;

        private int _nesting;

        public Action<LogEntry>[] Listeners { get; set; } = [];

        public void Publish(LogEntry entry)
        {
            if (_nesting >= MaxNesting)
                return;

            _nesting++;
            foreach (var listener in Listeners)
                Guard(() => listener(entry));
            _nesting--;
        }
    }
}
