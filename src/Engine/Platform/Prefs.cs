/*
 * Keeps values as text in one static dictionary, with numbers written and parsed in the invariant
 * culture so that they read back alike under any locale. Open names the file and replaces what is
 * in memory, so values set before it are dropped. Setters only change the dictionary and flag it;
 * Save writes it whole as JSON when flagged.
 */
using System.Globalization;
using System.Text.Json;

namespace Dandeh.Engine.Platform;

/// <summary>Small named values that outlive the process. Changes are stored at the end of their frame.</summary>
public static class Prefs
{
    static Dictionary<string, string?> values = [];
    static string? path;
    static bool changed;

    /// <summary>
    /// A key stored with null counts as present here, though the getters return the fallback for
    /// it.
    /// </summary>
    public static bool Has(string key) => values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) => Parse(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Parse(key, fallback);

    public static void SetString(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores the changes now.</summary>
    public static void Save()
    {
        if (!changed || path is null)
            return;
        // Cleared before the write, so after a failure nothing is tried again until another value
        // changes.
        changed = false;
        try
        {
            SafeFile.Write(path, JsonSerializer.Serialize(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be stored: {e.Message}");
        }
    }

    /// <summary>
    /// The state is reset before reading, so a failed read leaves no values but a path to save to.
    /// </summary>
    internal static void Open(string folder)
    {
        (path, values, changed) = (Path.Combine(folder, "preferences.json"), [], false);
        try
        {
            if (File.Exists(path))
                values = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be read, so the defaults hold: {e.Message}");
        }
    }

    /// <summary>
    /// Missing, null and unparsable text all give the fallback, as "1.5" does when read as an int.
    /// </summary>
    static T Parse<T>(string key, T fallback) where T : IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
