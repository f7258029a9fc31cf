/*
 * Runs the baker from the command line. Without arguments, Main runs the bake steps over one
 * shared Oven; with "preview" it renders a single drawing to a picture instead. Either way,
 * exceptions caught by Oven.Try join that oven's failures, which Report prints and turns into the
 * exit code: 0 for none, 1 for some. Arguments that fit no form give 2.
 */
using Dandeh.Baker.Art;
using Dandeh.Baker.Models;
using Dandeh.Baker.Presets;
using Dandeh.Baker.Sounds;
using Dandeh.Engine.Assets;

namespace Dandeh.Baker;

/// <summary>Turns the sources in content/ into what the game loads. The build runs it, and it redoes only what changed.</summary>
static class Program
{
    const string Usage = "usage: Baker | Baker preview IN.svg OUT.png [SCALE]";

    /// <summary>
    /// Bake runs these in parallel, so no step may rely on what another one writes.
    /// </summary>
    static readonly Action<Oven>[] Steps =
    [
        ArtBaker.Bake,
        ModelBaker.Bake,
        SoundBaker.Bake,
        PresetCheck.Bake,
    ];

    static int Main(string[] args)
    {
        switch (args)
        {
            case []:
                return Bake();
            case ["preview", var source, var picture]:
                return Preview(source, picture, 1);
            // A scale that is no number, or is not above 0, falls through to the usage text.
            case ["preview", var source, var picture, var number] when float.TryParse(number, out var scale) && scale > 0:
                return Preview(source, picture, scale);
            default:
                Console.Error.WriteLine(Usage);
                return 2;
        }
    }

    static int Bake()
    {
        var oven = new Oven(ContentFolders.Sources, ContentFolders.Baked, Oven.UserCacheFolder);
        Parallel.ForEach(Steps, step => step(oven));
        return Report(oven);
    }

    static int Preview(string source, string picture, float scale)
    {
        var oven = new Oven(".", ".", Oven.UserCacheFolder);
        oven.Try(source, () => File.WriteAllBytes(picture, Drawing.Whole(source).Render(scale).EncodePng()));
        return Report(oven);
    }

    /// <summary>Failures are printed in the form that the build shows as its own errors.</summary>
    static int Report(Oven oven)
    {
        foreach (var (file, message) in oven.Failures)
            Console.Error.WriteLine($"{file}: error BAKE: {message.ReplaceLineEndings(" ")}");
        return oven.Failures.Count == 0 ? 0 : 1;
    }
}
