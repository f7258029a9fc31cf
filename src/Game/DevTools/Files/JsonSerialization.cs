namespace Dandeh.Game.DevTools.Files;

/// <summary>A plain record as compact JSON in a file.</summary>
public static class JsonSerialization
{
    public static void WriteToJsonFile<T>(string path, T record, bool append = false) =>
        SaveLoadTextFile.Write(path, Json.Write(record), append);

    public static T? ReadFromJsonFile<T>(string path) => Json.Read<T>(File.ReadAllText(path));
}
