/*
 * Bakes small SVG drawings in a temporary folder and checks the atlas file that results. Write
 * puts a drawing under art/car, Bake runs an oven over the folder and returns its failures, and
 * the tests then open the atlas named after the car folder. Bake makes a new oven per call, so
 * what a second bake knows of the first has to come from the disk. Disposing deletes sources,
 * cache and results together.
 */
using Dandeh.Baker;
using Dandeh.Baker.Art;

namespace Dandeh.Desktop.Tests;

public sealed class ArtBakerTests : IDisposable
{
    const string Sheet = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 100" data-sheet="true" data-ppu="50" data-pivot="100 100">
          <defs>
            <linearGradient id="base"><stop stop-color="#f00"/></linearGradient>
            <linearGradient id="red" href="#base"/>
          </defs>
          <g id="door"><rect x="100" y="50" width="50" height="20" fill="url(#red)"/></g>
          <g id="mirrored"><use href="#door" x="-100"/></g>
        </svg>
        """;

    const string Plain = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8" fill="#00f"/></svg>""";

    readonly string folder = Directory.CreateTempSubdirectory("dandeh-baker-").FullName;

    string AtlasPath => Path.Combine(folder, "baked", "art", "car" + AtlasFile.Extension);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_sheet_gives_trimmed_sprites_that_keep_their_place_around_the_shared_pivot()
    {
        Write("parts", Sheet);
        Assert.Empty(Bake());

        var atlas = AtlasFile.Open("car", AtlasPath);
        Assert.Equal(["car/door", "car/mirrored"], atlas.Sprites.Select(sprite => sprite.Path));
        // The door's centre (125, 60) lies 25 units right of the pivot (100, 100) and 40 above it,
        // which at 50 units to the metre gives (0.5, 0.8). The copy sits 100 units, so 2 m,
        // further left.
        Assert.Equal([new(0.5f, 0.8f), new(-1.5f, 0.8f)], atlas.Sprites.Select(s => Vector2.Round(s.ToMetres(s.Ink).Centre * 10) / 10));
        Assert.All(atlas.Sprites, sprite =>
        {
            Assert.InRange(sprite.Texture.Width, 100, 110);
            sprite.Texture.Shows(50, 20, Color.Red);
            sprite.Texture.Shows(50, 0, Color.Clear);
        });
    }

    [Fact]
    public void Only_changes_are_baked_and_what_was_removed_goes()
    {
        var first = Write("first", Plain);
        Bake();
        // The old date is a mark: if it outlives the next bake, the atlas was not written again.
        File.SetLastWriteTimeUtc(AtlasPath, DateTime.UnixEpoch);
        Bake();
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(AtlasPath));

        Write("first", Plain.Replace("#00f", "#00ff00"));
        Bake();
        // Asking in capitals for a drawing saved as "first" makes the lookup prove that it ignores
        // case.
        var texture = AtlasFile.Open("car", AtlasPath).Find("FIRST")!.Texture;
        texture.Shows(0, 0, Color.Green);
        Assert.True(texture.Opaque);

        File.Delete(first);
        Bake();
        Assert.False(File.Exists(AtlasPath));
    }

    [Theory]
    [InlineData("<svg", "")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'/>", "viewBox")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8' data-pivot='4'/>", "data-pivot")]
    [InlineData(Sheet, "also in parts.svg")]
    public void A_bad_file_fails_every_bake_by_name(string markup, string reason)
    {
        Write("parts", Sheet);
        var bad = Write("wrong", markup);
        // The result is dropped on purpose: the failure has to come back from the next bake as
        // well, not be taken for finished work.
        Bake();

        var failure = Assert.Single(Bake());
        Assert.Equal(bad, failure.File);
        Assert.Contains(reason, failure.Message);
    }

    string Write(string name, string markup)
    {
        var file = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "art", "car")).FullName, name + ".svg");
        File.WriteAllText(file, markup);
        return file;
    }

    ICollection<(string File, string Message)> Bake()
    {
        var oven = new Oven(folder, Path.Combine(folder, "baked"), Path.Combine(folder, "cache"));
        ArtBaker.Bake(oven);
        return oven.Failures;
    }
}
