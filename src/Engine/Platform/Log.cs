namespace Dandeh.Engine.Platform;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log; only an exception carries a stack trace.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>The game's log. It may be written from any thread.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message, ""));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message, ""));

    public static void Exception(Exception e) => Written?.Invoke(new(LogLevel.Exception, $"{e.GetType().Name}: {e.Message}", e.ToString()));

    /// <summary>Runs a handler so that its failure is logged and the caller goes on.</summary>
    public static void Guard(Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Exception(e);
        }
    }
}
