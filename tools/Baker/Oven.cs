using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Dandeh.Baker;

/// <summary>What every baking step works with: the folders, a cache that all checkouts share, and the list of failures.</summary>
public sealed class Oven(string sources, string baked, string cache)
{
    readonly ConcurrentDictionary<(string File, string Message), bool> failures = [];

    public static string UserCacheFolder { get; } = Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } folder
            ? folder
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
        "dandeh",
        "baker");

    public string Sources => sources;

    public string Baked => baked;

    public ICollection<(string File, string Message)> Failures => failures.Keys;

    public static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>A text that changes whenever one of the files is added, removed or written.</summary>
    public static string Stamp(IEnumerable<string> files) => Hash(string.Join('\n', files.Order(StringComparer.Ordinal)
        .Select(file => new FileInfo(file))
        .Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc.Ticks}")));

    /// <summary>Writes a file whole or not at all: another build, or the game, may be reading it.</summary>
    public static void Write(string file, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var draft = $"{file}.{Guid.NewGuid():N}.tmp";
        using (var stream = File.Create(draft))
            write(stream);
        File.Move(draft, file, overwrite: true);
    }

    /// <summary>Does work on one source file; if it throws, the bake fails naming that file, and the other files go on.</summary>
    public bool Try(string file, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e)
        {
            failures[(file, e.Message)] = true;
            return false;
        }
    }

    /// <summary>Makes something slow only if no earlier bake has. The recipe must hold everything that the result depends on.</summary>
    public byte[] Cached(string recipe, Func<byte[]> make)
    {
        var file = Path.Combine(cache, Hash(recipe));
        if (File.Exists(file))
            return File.ReadAllBytes(file);
        var made = make();
        try
        {
            Write(file, stream => stream.Write(made));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a cache the next bake is only slower.
        }
        return made;
    }
}
