using System.Security.Cryptography;

namespace Dandeh.Game.Core;

/// <summary>
/// Named texts kept encrypted in the data folder until the player signs out. Failures of the disk are logged, not
/// raised.
/// </summary>
public static class LocalStringStorage
{
    const string Tag = "[LocalStringStorage] ";
    const string Extension = ".txt";

    /// <summary>Refuses a name that would leave the data folder.</summary>
    public static string GetFullPath(string fileName) => SafeFile.IsPlainName(fileName)
        ? Path.Combine(App.DataFolder, fileName + Extension)
        : throw new ArgumentException($"\"{fileName}\" is not a plain file name.", nameof(fileName));

    /// <summary>An empty text is refused with an exception, and the old file stays.</summary>
    public static void SaveString(string fileName, string contentinput)
    {
        var encrypted = SimpleAES.EncryptString(contentinput);
        Guarded("Error saving string: ", () =>
        {
            var path = GetFullPath(fileName);
            SafeFile.Write(path, encrypted);
            Log.Info(Tag + "String saved to " + path);
        });
    }

    /// <summary>Null when the file is missing or damaged; a damaged one is logged and left for the next save to replace.</summary>
    public static string? LoadString(string fileName)
    {
        string? content = null;
        Guarded("Error loading string: ", () =>
        {
            var path = GetFullPath(fileName);
            if (!File.Exists(path))
            {
                Log.Warning(Tag + "File not found: " + path);
                return;
            }
            var encrypted = File.ReadAllText(path);
            try
            {
                content = SimpleAES.DecryptString(encrypted);
                Log.Info(Tag + "String loaded from " + path);
            }
            catch (Exception damage) when (damage is FormatException or CryptographicException or ArgumentException)
            {
                Log.Warning(Tag + $"{Path.GetFileName(path)} is damaged, so it is ignored: {damage.Message}");
            }
        });
        return content;
    }

    /// <summary>The record in a file, or null when it is missing, damaged or fails the check; a damaged one is logged.</summary>
    public static T? LoadRecord<T>(string fileName, Func<T, bool>? isSound = null) where T : class
    {
        if (LoadString(fileName) is not { } text)
            return null;
        if (Json.TryRead<T>(text) is { } record && (isSound is null || isSound(record)))
            return record;
        Log.Warning(Tag + $"{fileName}{Extension} holds no {typeof(T).Name}, so it is ignored.");
        return null;
    }

    public static void DeleteString(string fileName) => Guarded("Error deleting file: ", () =>
    {
        var path = GetFullPath(fileName);
        if (!File.Exists(path))
            return;
        File.Delete(path);
        Log.Info(Tag + "File deleted: " + path);
    });

    /// <summary>Deletes every text file at the top of the data folder, whoever wrote it.</summary>
    public static void DeleteAllSavedStrings() => Guarded("Error deleting all saved strings: ", () =>
    {
        foreach (var path in Directory.GetFiles(App.DataFolder, "*" + Extension))
        {
            File.Delete(path);
            Log.Info(Tag + "Deleted file: " + path);
        }
        Log.Info(Tag + "All saved strings have been deleted.");
    });

    static void Guarded(string failure, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Log.Error(Tag + failure + e.Message);
        }
    }
}
