/*
 * Exports sprites that hang at different depths under a scaled and turned parent, then decodes the
 * PNG and checks its size and pixels. Positions in the picture are counted from its middle, which
 * stands for the parent's origin, at Density pixels to the metre of the parent's own space. The
 * test also checks that the export leaves the stage as it was.
 */
using Dandeh.Game.DevTools.Sprites;
using static Dandeh.Engine.Mathematics.Color;

namespace Dandeh.Desktop.Tests;

/// <summary>Several sprites under one parent, exported as the parent's own picture.</summary>
public sealed class SpriteExportTests : IDisposable
{
    const int Density = 20, Padding = 2;

    static readonly Sprite Square = Pixels.Paint(_ => White, Density);
    static readonly Sprite TwoTone = Pixels.Paint(at => at.X < 0.5f ? Green : Blue, Density);

    readonly TestWorld world = new();

    /// <summary>
    /// Read for its effect alone, before the test body runs, since the exporter is never handed a
    /// renderer.
    /// </summary>
    public SpriteExportTests() => _ = Journey.Renderer;

    public void Dispose() => world.Dispose();

    static Node Sprite(string name, Sprite? sprite, Color color, float x, float y = 0) =>
        new Node(name).At(x, y, 0).With(new SpriteRenderer { Sprite = sprite, Color = color });

    [Fact]
    public void Sprites_at_one_side_of_the_parent_are_centred_on_it_unturned_and_scaled_by_what_lies_between()
    {
        var parent = Stage.Add(new Node("Parent") { LocalScale = new(3), LocalEuler = new(0, 0, 30) }.At(5, 2, 0));
        var red = Sprite("Red", Square, Red, x: 1);
        var turned = Sprite("Turned", TwoTone, White, x: 1.5f);
        turned.LocalEuler = new(0, 180, 0);
        var hidden = Sprite("Hidden", Square, Blue, x: 1, y: 1.5f);
        // A disabled renderer that is listed is still exported: its blue is looked for 1.5 m above
        // the origin.
        hidden.Require<SpriteRenderer>().Enabled = false;
        var blank = Sprite("Blank", null, White, x: -3);
        parent.Add(red, new Node("Doubled") { LocalScale = new(2) }.Add(turned), hidden, blank);

        var exporter = world.Add(new SpriteRendererPngExporter { layoutReferenceParent = parent, paddingPixels = Padding });
        // Red is listed twice, which must neither fail nor add to the warning. Blank has no
        // sprite, so it is skipped, and its place at x = -3 does not widen the picture.
        exporter.spriteRenderers = [.. new[] { red, turned, hidden, blank, red }.Select(node => node.Require<SpriteRenderer>())];
        var (rootsBefore, redAt) = (Stage.Root.Children.Count, red.Position);
        var picture = Texture.Decode(File.ReadAllBytes(exporter.ExportPng()))!;

        // The doubled sprite reaches 4 m to the right and 1 m up and down; the hidden one 2 m up. Undoing the parent's turn may
        // leave a rounding error that costs one more pixel.
        Assert.InRange(picture.Width, 2 * 4 * Density + 2 * Padding, 2 * 4 * Density + 2 * Padding + 1);
        Assert.InRange(picture.Height, 2 * 2 * Density + 2 * Padding, 2 * 2 * Density + 2 * Padding + 1);
        var (originX, originY) = (picture.Width / 2, picture.Height / 2);
        for (var x = 0; x < originX - 1; x++)
            picture.Shows(x, originY, (Color32)Clear);
        picture.Shows(originX + Density, originY, (Color32)Red);
        picture.Shows(originX + Density, originY - 3 * Density / 2, (Color32)Blue);
        // Green on the left, at 2.5 m, and blue on the right, at 3.5 m, show that the half turn
        // about y was left out, as it would have swapped them.
        picture.Shows(originX + 5 * Density / 2, originY, (Color32)Green);
        picture.Shows(originX + 7 * Density / 2, originY, (Color32)Blue);
        Assert.Contains(world.Logged, entry => entry is { Level: LogLevel.Warning, Message: "Skipped SpriteRenderers: Blank" });
        Assert.Equal((rootsBefore, redAt, true), (Stage.Root.Children.Count, red.Position, red.Require<SpriteRenderer>().Enabled));
    }
}
