namespace Dandeh.Contracts.Cars;

/// <summary>The forms in which the names of items are sent and compared.</summary>
public static class ItemNames
{
    static readonly char[] Blanks = [' ', '\t', '\r', '\n'];

    /// <summary>The name of the asset that an object was copied from.</summary>
    public static string WithoutClone(string? name) => (name ?? "").Replace("(Clone)", "").Trim();

    /// <summary>Lower-case words with single spaces between them.</summary>
    public static string NormalizeItemName(string? name) =>
        string.Join(' ', WithoutClone(name).Split(Blanks, StringSplitOptions.RemoveEmptyEntries)).ToLowerInvariant();
}
