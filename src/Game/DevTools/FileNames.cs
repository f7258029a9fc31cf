namespace Dandeh.Game.DevTools;

/// <summary>Turns typed or imported names into ones that stay inside their folder on every system.</summary>
public static class FileNames
{
    public static string Plain(string name) => name is "." or ".."
        ? "_"
        : string.Concat(name.Select(letter => char.IsControl(letter) || "/\\:*?\"<>|".Contains(letter) ? '_' : letter));
}
