/*
 * Appends text to a file or replaces its content, and reads it back whole, copying it to the log.
 */
namespace Dandeh.Game.DevTools.Files;

/// <summary>Lines of text in a file.</summary>
public static class SaveLoadTextFile
{
    /// <summary>
    /// The added line break keeps appended texts on separate lines; Write itself adds none.
    /// </summary>
    public static void WriteString(string path, string text, bool append) => Write(path, text + Environment.NewLine, append);

    public static string ReadString(string path)
    {
        var text = File.ReadAllText(path);
        Log.Info(text);
        return text;
    }

    internal static void Write(string path, string text, bool append)
    {
        if (append)
            File.AppendAllText(path, text);
        else
            SafeFile.Write(path, text);
    }
}
