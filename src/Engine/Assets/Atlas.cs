namespace Dandeh.Engine.Assets;

/// <summary>The sprites of one art folder, by name.</summary>
public sealed class Atlas(string path, IReadOnlyList<Sprite> sprites)
{
    readonly Dictionary<string, Sprite> byName = sprites.ToDictionary(sprite => sprite.Name, StringComparer.OrdinalIgnoreCase);

    public string Path => path;

    public IReadOnlyList<Sprite> Sprites => sprites;

    /// <summary>The sprite of that name, or null when the name is null or the atlas lacks it.</summary>
    public Sprite? Find(ReadOnlySpan<char> name) =>
        byName.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out var sprite) ? sprite : null;
}
