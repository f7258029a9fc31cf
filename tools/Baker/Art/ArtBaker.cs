/*
 * Turns each folder of SVG drawings into one atlas, redoing only what has changed. Atlases whose
 * folder is gone are deleted first, then the folders are baked in parallel. A stamp in each atlas
 * tells whether its folder can be skipped, and a cache keyed by markup spares unchanged drawings
 * in a folder that did change.
 */
using System.Collections.Concurrent;
using Dandeh.Engine.Assets;

namespace Dandeh.Baker.Art;

/// <summary>Bakes every folder of SVG files under content/art into an atlas.</summary>
public static class ArtBaker
{
    /// <summary>Starts the stamp of every atlas made here.</summary>
    const string Mark = "svg";

    /// <summary>Raise it when the same drawing should bake differently.</summary>
    const int Version = 1;

    public static void Bake(Oven oven)
    {
        // A file at the top has no slash, so its folder is the empty path, which Gather refuses.
        // Ordinal order keeps the stamp independent of the order in which the disk lists files.
        var folders = ContentFolders.Scan(Path.Combine(oven.Sources, "art"), ".svg")
            .GroupBy(svg => svg.Path[..Math.Max(svg.Path.LastIndexOf('/'), 0)], svg => svg.File)
            .ToDictionary(folder => folder.Key, folder => folder.Order(StringComparer.Ordinal).ToList());
        foreach (var (path, file) in ContentFolders.Scan(Path.Combine(oven.Baked, "art"), AtlasFile.Extension).ToList())
        {
            // The mark limits deletion to atlases made here; others in the same tree stay.
            if (!folders.ContainsKey(path) && AtlasFile.ReadStamp(file).StartsWith(Mark))
                File.Delete(file);
        }
        Parallel.ForEach(folders, folder => BakeFolder(oven, folder.Key, folder.Value));
    }

    static void BakeFolder(Oven oven, string path, List<string> files)
    {
        var atlas = Path.Combine(oven.Baked, "art", path + AtlasFile.Extension);
        var stamp = $"{Mark} {Version} {Oven.Stamp(files)}";
        if (File.Exists(atlas) && AtlasFile.ReadStamp(atlas) == stamp)
            return;

        var drawings = new Dictionary<string, (string File, Drawing Drawing)>(StringComparer.OrdinalIgnoreCase);
        // Count visits every file even after one fails, so a single run tries them all.
        var sound = files.Count(file => oven.Try(file, () => Gather(file, path, drawings))) == files.Count;
        var entries = new ConcurrentBag<(BakedSprite Sprite, byte[] Packed)>();
        Parallel.ForEach(drawings.Values, source => oven.Try(source.File, () => entries.Add(BakeSprite(oven, source.Drawing))));
        // After any failure the old atlas and stamp stay, so the next run tries again. Sorting
        // undoes the random order of the parallel work.
        if (sound && entries.Count == drawings.Count)
            Oven.Write(atlas, stream => AtlasFile.Write(stream, stamp, [.. entries.OrderBy(e => e.Sprite.Name, StringComparer.Ordinal)]));
    }

    static void Gather(string file, string folder, Dictionary<string, (string File, Drawing Drawing)> drawings)
    {
        if (folder.Length == 0)
            throw new InvalidDataException("Art belongs in a folder under content/art.");
        foreach (var drawing in Drawing.Read(file))
        {
            if (!drawings.TryAdd(drawing.Name, (file, drawing)))
                throw new InvalidDataException($"\"{drawing.Name}\" is also in {Path.GetFileName(drawings[drawing.Name].File)}.");
        }
    }

    static (BakedSprite, byte[]) BakeSprite(Oven oven, Drawing drawing)
    {
        // The name belongs in the key because the sprite, name included, is read back from the
        // cached bytes.
        var stored = oven.Cached($"{Mark} {Version} {drawing.Name}\n{drawing.Markup}", () =>
        {
            var (sprite, pixels) = drawing.Bake();
            using var bytes = new MemoryStream();
            sprite.Write(new BinaryWriter(bytes));
            bytes.Write(BakedSprite.Pack(pixels));
            return bytes.ToArray();
        });
        using var stream = new MemoryStream(stored);
        // Reading the sprite moves the stream to where the packed pixels begin, so it must come
        // before the slice.
        return (BakedSprite.Read(new BinaryReader(stream)), stored[(int)stream.Position..]);
    }
}
