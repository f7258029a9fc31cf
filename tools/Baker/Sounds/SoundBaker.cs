/*
 * Brings the baked clips in line with their sources. Bake returns at once when the stamp matches;
 * otherwise Jobs lists every clip, and the clips are rendered in parallel through the oven's cache
 * and written. Clips without a job are then deleted, and the stamp comes last.
 */
using Dandeh.Engine.Assets;

namespace Dandeh.Baker.Sounds;

/// <summary>Renders content/sound: each block of a ".sound" file is the clip "file/block", and each ".song" file is a clip.</summary>
public static class SoundBaker
{
    /// <summary>Raise it when the same source should sound different.</summary>
    const int Version = 2;

    /// <summary>
    /// Recipe is the source text that the clip depends on, and goes into the cache key. A song's
    /// includes all the instruments, so a change to any of them changes the key of every song.
    /// </summary>
    sealed record Job(string Path, string File, string Recipe, Func<byte[]> Render);

    public static void Bake(Oven oven)
    {
        var (sources, baked) = (Path.Combine(oven.Sources, "sound"), Path.Combine(oven.Baked, "sound"));
        var stampFile = Path.Combine(baked, "stamp");
        var stamp = $"{Version} {Oven.Stamp(ContentFolders.Scan(sources, "").Select(source => source.File))}";
        // The clips themselves aren't checked here: one deleted by hand stays away until the stamp
        // changes.
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
            return;

        var jobs = Jobs(oven, sources);
        Parallel.ForEach(jobs, job => oven.Try(job.File, () =>
        {
            var wave = oven.Cached($"sound {Version} {job.Path} {job.Recipe}", job.Render);
            Oven.Write(Path.Combine(baked, job.Path + ".wav"), stream => stream.Write(wave));
        }));
        foreach (var stray in ContentFolders.Scan(baked, ".wav").ExceptBy(jobs.Select(job => job.Path), wave => wave.Path).ToList())
            File.Delete(stray.File);
        // After a failure the old stamp stays, so the next bake doesn't take this one for
        // finished.
        if (oven.Failures.Count == 0)
            Oven.Write(stampFile, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(stamp)));
    }

    static List<Job> Jobs(Oven oven, string sources)
    {
        var jobs = new List<Job>();
        var band = string.Concat(ContentFolders.Scan(sources, ".instruments").Select(source => File.ReadAllText(source.File)));
        foreach (var (path, file) in ContentFolders.Scan(sources, ".song"))
        {
            var text = File.ReadAllText(file);
            jobs.Add(new(path, file, text + band, () => RenderSong(text, band)));
        }
        // Sounds are parsed now, inside Try, because each block's name is needed for its job;
        // songs are parsed only when rendered.
        foreach (var (path, file) in ContentFolders.Scan(sources, ".sound"))
        {
            var text = File.ReadAllText(file);
            oven.Try(file, () => jobs.AddRange(SourceBlock.Parse("line", text).Values.Select(sound =>
                new Job($"{path}/{sound.Name}", file, text, () => WaveWriter.Encode([Effect.Render(sound)])))));
        }
        return jobs;
    }

    static byte[] RenderSong(string text, string band)
    {
        // Parsing the instruments anew for each song means that songs rendered side by side share
        // no blocks.
        var song = new Song(SourceBlock.Parse("line", text), SourceBlock.Parse("the instruments' line", band));
        return WaveWriter.Encode(song.Render(), song.Title);
    }
}
