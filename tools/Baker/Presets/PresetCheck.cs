using Dandeh.Contracts.Cars;
using Dandeh.Engine.Assets;

namespace Dandeh.Baker.Presets;

/// <summary>
/// Reads content/presets as the game and the server will, so that a wrong file fails the build with one message that names it,
/// rather than every test and the game's start.
/// </summary>
public static class PresetCheck
{
    public static void Bake(Oven oven)
    {
        var (sources, stampFile) = (Path.Combine(oven.Sources, "presets"), Path.Combine(oven.Baked, "presets.stamp"));
        var files = ContentFolders.Scan(sources, ".json").ToList();
        var stamp = Oven.Stamp(files.Select(file => file.File));
        if (File.Exists(stampFile) && File.ReadAllText(stampFile) == stamp)
            return;
        if (oven.Try(sources, () => _ = new Catalogue(files.Select(file => (file.Path + ".json", File.ReadAllText(file.File))))))
            Oven.Write(stampFile, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(stamp)));
    }
}
