/*
 * Turns an object graph into text and back through ObjectGraph, with both directions run inside
 * Logged, so SaveGame returns normally even when nothing was written.
 */
namespace Dandeh.Game.DevTools.Files;

/// <summary>Saves and loads one object. Failures are logged, not thrown.</summary>
public static class SaveLoadGame
{
    public static string GetPath() => App.DataFolder;

    public static void SaveGame(string path, object? graph)
    {
        Log.Info("File.Exists(path " + File.Exists(path));
        Logged(() => SafeFile.Write(path, ObjectGraph.Write(graph)));
    }

    public static object? LoadGame(string path)
    {
        // Stays null when the file is missing or reading fails, which looks the same as a saved
        // null.
        object? graph = null;
        if (File.Exists(path))
            Logged(() => graph = ObjectGraph.Read(File.ReadAllText(path)));
        return graph;
    }

    static void Logged(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure)
        {
            Log.Error(failure.ToString());
        }
    }
}
