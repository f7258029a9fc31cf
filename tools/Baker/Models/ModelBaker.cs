/*
 * Turns a figure's folder into model files and one icon atlas, and skips what has not changed.
 * Bake goes through the figures; BakeFigure compares the atlas's stamp with the sources, builds
 * the models in parallel through Build, and writes the atlas once they have succeeded. Work is
 * saved at two levels: the stamp covers the whole figure, and a text key covers a single model.
 */
using Dandeh.Engine.Assets;
using Dandeh.Engine.Meshes;

namespace Dandeh.Baker.Models;

/// <summary>Bakes every figure under content/models: each of its JSON models, and the icons of its wardrobe.</summary>
public static class ModelBaker
{
    /// <summary>Raise it when the same sources should bake differently.</summary>
    const int Version = 3;

    public static void Bake(Oven oven)
    {
        var root = new DirectoryInfo(Path.Combine(oven.Sources, "models"));
        foreach (var figure in root.Exists ? root.GetDirectories() : [])
            oven.Try(figure.FullName, () => BakeFigure(oven, figure.FullName, figure.Name));
    }

    /// <summary>The icon atlas is written last and carries the stamp of all the figure's sources.</summary>
    static void BakeFigure(Oven oven, string folder, string name)
    {
        var (art, baked) = (Path.Combine(oven.Sources, "art", name), Path.Combine(oven.Baked, "models", name));
        var atlas = Path.Combine(oven.Baked, "art", name, "icons" + AtlasFile.Extension);
        // A fixed order keeps the stamp and the recipe from depending on how the folder happens to
        // be listed.
        var sources = ContentFolders.Scan(folder, ".json").OrderBy(source => source.Path, StringComparer.Ordinal).ToList();
        var stamp = $"model {Version} {Oven.Stamp(sources.Concat(ContentFolders.Scan(art, ".svg")).Select(source => source.File))}";
        if (File.Exists(atlas) && AtlasFile.ReadStamp(atlas) == stamp && Directory.Exists(baked))
            return;

        var shared = sources.Where(source => source.Path.StartsWith(FigureSource.Folder + "/")).ToList();
        // The shared texts are part of each model's key, so changing one rebuilds them all, while
        // changing a single model's text rebuilds only that one.
        var recipe = $"model {Version}\n{string.Concat(shared.Select(source => File.ReadAllText(source.File)))}";
        var figure = new Figure(FigureSource.Read(Path.Combine(folder, FigureSource.Folder)));
        var models = sources.Except(shared).Where(source => source.Path != IconBaker.Wardrobe).ToList();
        var sound = models.AsParallel().Count(source => oven.Try(source.File, () =>
        {
            var bytes = oven.Cached(recipe + File.ReadAllText(source.File), () => Build(figure, source.File));
            Oven.Write(Path.Combine(baked, source.Path + ModelFile.Extension), stream => stream.Write(bytes));
        }));
        // After a failed model no new stamp is written, so the next run does not take the figure
        // for finished.
        if (sound == models.Count)
            Oven.Write(atlas, stream => AtlasFile.Write(stream, stamp, new IconBaker(baked, art).BakeAll(folder)));
    }

    static byte[] Build(Figure figure, string file)
    {
        using var bytes = new MemoryStream();
        ModelFile.Write(new ModelBuilder(figure, SourceFile.Read<ModelSource>(file)).Build(), bytes);
        return bytes.ToArray();
    }
}
