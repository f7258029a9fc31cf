/*
 * Renders wardrobe icons from models that are already baked. BakeAll reads the wardrobe table and
 * works through hairstyles and garments in parallel, keeping the table's order. Colourways opens a
 * garment's mesh and pattern once and gives Take a paint function for each variant. Take frames
 * the subject and draws it in an IconStudio of its own, so the parallel work shares no picture.
 */
using System.Numerics;
using System.Text.Json;
using Dandeh.Baker.Art;
using Dandeh.Engine.Assets;
using Dandeh.Engine.Mathematics;
using Dandeh.Engine.Meshes;

namespace Dandeh.Baker.Models;

/// <summary>Pictures a wardrobe: each hairstyle on a plain head, and each garment in each of its colourways.</summary>
sealed class IconBaker(string bakedModels, string art)
{
    public const string Wardrobe = "wardrobe";
    /// <summary>
    /// The sprite is 80 units wide and its texture 128 pixels, or 1.6 pixels to a unit.
    /// </summary>
    const int Points = 80, Pixels = 128;

    static readonly Vector3 Dummy = new(0.62f, 0.66f, 0.72f), Hair = new(0.52f, 0.35f, 0.22f);
    /// <summary>
    /// Frames the head alone, although the whole body mesh is drawn.
    /// </summary>
    static readonly Extent Bust = new(new(-0.19f, 1.45f, -0.19f), new(0.19f, 1.85f, 0.19f));

    sealed record Tables(Item[] Hair, Slot[] Slots);

    sealed record Slot(Item[] Items, float IconYaw = 20, bool IconOnHead = false);

    sealed record Item(string Name, Variant[]? Variants);

    sealed record Variant(string[] Tints, string? Print);

    public List<(BakedSprite, byte[])> BakeAll(string folder)
    {
        // The web defaults match property names without regard to case.
        var options = new JsonSerializerOptions(JsonSerializerDefaults.Web) { ReadCommentHandling = JsonCommentHandling.Skip };
        var tables = JsonSerializer.Deserialize<Tables>(File.ReadAllText(Path.Combine(folder, Wardrobe + ".json")), options)!;
        var head = Open("body")!.Meshes[0].Fine;
        // A style without a model file leaves the mesh null and shows the bare head.
        var styles = tables.Hair.AsParallel().AsOrdered().Select(style =>
            Take(style.Name, Open("hair/" + style.Name)?.Meshes[0].Fine, head, yaw: 42, (_, _) => Hair));
        var garments = tables.Slots.SelectMany(slot => slot.Items, (slot, item) => (slot, item)).AsParallel().AsOrdered()
            .SelectMany(entry => Colourways(entry.item, entry.slot.IconOnHead ? head : null, entry.slot.IconYaw));
        return [.. styles, .. garments];
    }

    IEnumerable<(BakedSprite, byte[])> Colourways(Item item, SkinGeometry? head, float yaw)
    {
        var (mesh, pattern) = (Open("apparel/" + item.Name)?.Meshes[0].Fine, Sampler("T_Pattern_" + item.Name));
        foreach (var (index, variant) in (item.Variants ?? []).Index())
        {
            var print = Sampler(variant.Print);
            // The outer index is the mesh slot, the inner one the colour within it, so a variant
            // needs an entry for each slot its mesh has.
            var tints = Array.ConvertAll(variant.Tints, slot => Array.ConvertAll(slot.Split(' '), Rgb));
            yield return Take($"{item.Name}_{index}", mesh, head, yaw, (slot, uv) =>
                Dye(tints[slot], slot == 0 ? pattern(uv) : default, print(uv)));
        }
    }

    /// <summary>
    /// The pattern's channels say how much of each further tint to add, and its alpha how much of
    /// the first to take away: (0.25, 0, 0, 0.25) gives three quarters of tint 0 and a quarter of
    /// tint 1. The print is premultiplied, so its colour is added as it is.
    /// </summary>
    static Vector3 Dye(Vector3[] tints, Vector4 pattern, Vector4 print)
    {
        var colour = tints[0] * (1 - pattern.W);
        for (var channel = 1; channel < tints.Length; channel++)
            colour += tints[channel] * pattern[channel - 1];
        return colour * (1 - print.W) + print.AsVector3();
    }

    static Vector3 Rgb(string text) => Color.TryParse(text, out var color)
        ? new(color.R, color.G, color.B)
        : throw new InvalidDataException($"\"{text}\" is not a colour.");

    static (BakedSprite, byte[]) Take(string name, SkinGeometry? mesh, SkinGeometry? head, float yaw, Func<int, Vector2, Vector3> paint)
    {
        // Without a head the frame comes from the mesh, which must then not be null.
        var extent = head is null ? Extent.Around(mesh!.Vertices.Select(vertex => vertex.Position)) : Bust;
        var size = extent.Max - extent.Min;
        // The factor 1.08 leaves about 4% free at each side. Depth counts only without a head,
        // since turning the model brings some of it into the width.
        var studio = new IconStudio(
            Pixels, extent.Centre, 1.08f * MathF.Max(size.X, MathF.Max(size.Y, 1.3f * size.Z * (head is null ? 1 : 0))), yaw, pitch: 8);
        if (head is not null)
            studio.Draw(head, (_, _) => Dummy);
        if (mesh is not null)
            studio.Draw(mesh, paint);
        var canvas = new Vector2(Points);
        // The place is the full canvas, untrimmed, so that the icons share one size and centre.
        var sprite = new BakedSprite(
            name, canvas, new Rect(Vector2.Zero, canvas), canvas / 2, Sprite.DefaultPixelsPerUnit, default, Pixels, Pixels, false);
        return (sprite, BakedSprite.Pack(studio.Develop()));
    }

    Model? Open(string path) =>
        Path.Combine(bakedModels, path + ModelFile.Extension) is var file && File.Exists(file) ? ModelFile.Read(File.OpenRead(file)) : null;

    Func<Vector2, Vector4> Sampler(string? name)
    {
        // Without a file the sampler returns zeros, which Dye treats as no pattern or print.
        if (Path.Combine(art, name + ".svg") is var file && !File.Exists(file))
            return _ => default;
        // Rendered once here; the returned function only reads the pixels.
        var picture = Drawing.Whole(file).Render(0.5f);
        var (pixels, size) = (picture.ReadPixels(), new Vector2(picture.Width, picture.Height));
        return uv =>
        {
            // Takes the nearest texel and holds the edges: on a width of 64, a U of 1 reads column
            // 63.
            var texel = Vector2.Clamp(uv * size, Vector2.Zero, size - Vector2.One);
            var at = ((int)texel.Y * picture.Width + (int)texel.X) * 4;
            return new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) / 255;
        };
    }
}
