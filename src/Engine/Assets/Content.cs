using System.Collections.Concurrent;

namespace Dandeh.Engine.Assets;

/// <summary>
/// The index of assets by type and path. An asset loads when it is first asked for. A path is only ever a key of the index,
/// never part of a file name, so a name sent by another player can't reach the disk.
/// </summary>
public static class Content
{
    static readonly string[] TextExtensions = [".json", ".txt", ".xml"];

    static Content()
    {
        foreach (var (path, file) in ContentFolders.Scan(Path.Combine(ContentFolders.Baked, "art"), AtlasFile.Extension))
            Register(path, () => AtlasFile.Open(path, file));
        foreach (var (path, file) in ContentFolders.Scan(Path.Combine(ContentFolders.Baked, "models"), ModelFile.Extension))
            Register(path, () => ModelFile.Read(File.OpenRead(file)));
        foreach (var (path, file) in TextExtensions.SelectMany(extension => ContentFolders.Scan(ContentFolders.Sources, extension)))
            Register(path, () => new TextFile(path, File.ReadAllText(file)));
        var rendered = ContentFolders.Scan(Path.Combine(ContentFolders.Baked, "sound"), ".wav");
        foreach (var (path, file) in rendered.Concat(ContentFolders.Scan(Path.Combine(ContentFolders.Sources, "sound"), ".ogg")))
            Register(path, () => ClipFiles.Open(file, path));
    }

    /// <summary>Adds an asset to the index, in place of any other of that type and path.</summary>
    public static void Register<T>(string path, Func<T> load) where T : class => Index<T>.Entries[path] = new Lazy<T>(load);

    /// <summary>An asset that should exist; a missing one is logged as an error.</summary>
    public static T? Load<T>(string? path) where T : class
    {
        var asset = Find<T>(path);
        if (asset == null)
            Log.Error($"Missing asset: {typeof(T).Name} \"{path}\"");
        return asset;
    }

    /// <summary>An asset that may or may not exist.</summary>
    public static T? Find<T>(string? path) where T : class
    {
        if (path == null)
            return null;
        if (Index<T>.Entries.TryGetValue(path, out var entry))
            return entry.Value;
        return typeof(T) == typeof(Sprite) ? FindInAtlas(path) as T : null;
    }

    /// <summary>Every asset of a type in a folder and below it, in the order of their paths.</summary>
    public static IReadOnlyList<T> List<T>(string folder) where T : class => [.. Paths<T>(folder).Select(path => Find<T>(path)!)];

    /// <summary>The sorted paths of every asset of a type in a folder and below it; the empty folder holds everything.</summary>
    public static IReadOnlyList<string> Paths<T>(string folder) where T : class
    {
        var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
        var paths = Index<T>.Entries.Keys.AsEnumerable();
        if (typeof(T) == typeof(Sprite))
            paths = paths.Union(Index<Atlas>.Entries.Where(atlas => Inside(atlas.Key + "/")).SelectMany(SpritePaths));
        return [.. paths.Where(Inside).Order(StringComparer.Ordinal)];

        bool Inside(string path) => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);
        static IEnumerable<string> SpritePaths(KeyValuePair<string, Lazy<Atlas>> atlas) => atlas.Value.Value.Sprites.Select(s => s.Path);
    }

    static Sprite? FindInAtlas(string path)
    {
        var slash = path.LastIndexOf('/');
        var atlases = Index<Atlas>.Entries.GetAlternateLookup<ReadOnlySpan<char>>();
        return slash > 0 && atlases.TryGetValue(path.AsSpan(0, slash), out var atlas) ? atlas.Value.Find(path.AsSpan(slash + 1)) : null;
    }

    static class Index<T>
    {
        public static readonly ConcurrentDictionary<string, Lazy<T>> Entries = new(StringComparer.OrdinalIgnoreCase);
    }
}
