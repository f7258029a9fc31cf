/*
 * Checks that assets are found by key and made on demand, and that pictures decode whole or not at
 * all. The loading test registers factories that count their own calls, so the counter shows when
 * an asset is really made.
 */
namespace Dandeh.Engine.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Assets_load_once_when_asked_for_and_are_listed_by_folder()
    {
        var loads = 0;
        foreach (var path in new[] { "kits/b", "kits/deep/a", "kitsch/c" })
            Content.Register(path, () => new Kit(path, ++loads));

        // The folder includes its subfolders but ends at a slash, so "kitsch/c" stays out.
        Assert.Equal(["kits/b", "kits/deep/a"], Content.Paths<Kit>("kits"));
        Assert.Equal(0, loads);
        // Load ignores case and List reuses its result. Only "kits/deep/a" is made in addition,
        // hence two loads.
        Assert.Same(Content.Load<Kit>("Kits/B"), Content.List<Kit>("kits")[0]);
        Assert.Equal(2, loads);
    }

    [Theory]
    [InlineData("../content/fonts/OFL")]
    [InlineData("fonts/../fonts/OFL")]
    [InlineData("")]
    public void A_name_is_only_a_key_and_a_missing_one_is_logged(string path)
    {
        using var world = new TestWorld();

        Assert.NotNull(Content.Find<TextFile>("fonts/OFL"));
        // Find returns null silently, whereas Load logs the miss.
        Assert.Null(Content.Find<Sprite>(path));
        Assert.Empty(world.Logged);
        Assert.Null(Content.Load<TextFile>(path));
        Assert.StartsWith("Missing asset", Assert.Single(world.Logged).Message);
    }

    [Fact]
    public void A_download_that_is_no_whole_picture_decodes_to_nothing()
    {
        var jpeg = new Texture(64, 64, [.. Enumerable.Range(0, 64 * 64 * 4).Select(i => (byte)(i % 4 == 3 ? 255 : i * 7))]).EncodeJpeg();

        Assert.True(Texture.Decode(jpeg) is { Width: 64, Height: 64, Opaque: true });
        Assert.Null(Texture.Decode(jpeg.AsSpan(0, jpeg.Length / 2)));
        Assert.Null(Texture.Decode("<html>"u8));
        Assert.Null(Texture.Decode([]));
    }

    sealed record Kit(string Path, int Load);
}
