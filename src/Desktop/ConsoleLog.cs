namespace Dandeh.Desktop;

/// <summary>Prints the log's errors to the terminal, and with <c>DANDEH_LOG=all</c> its other lines too.</summary>
public static class ConsoleLog
{
    public const string Switch = "DANDEH_LOG";

    /// <summary>Logged once the window has something to show.</summary>
    public const string FirstFrame = "The first frame is on the screen.";

    static readonly bool Everything = Environment.GetEnvironmentVariable(Switch) == "all";

    public static void Print(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Console.Error.WriteLine(entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message);
        else if (Everything)
            Console.WriteLine(entry.Message);
    }
}
