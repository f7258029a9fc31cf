/*
 * Turns a source geometry, shape weights and a material into vertex and index lists. Rebuild
 * copies the source into scratch arrays, lets masks fill the cover, moves vertices by the shapes,
 * then gathers the triangles still in view. The scratch arrays are static and shared by all
 * instances, so rebuilds must not overlap; the results go into each instance's own lists.
 */
using System.Runtime.CompilerServices;

namespace Dandeh.Engine.Meshes;

/// <summary>A geometry with its blend shapes and masks applied, kept until one of them changes. Hidden vertices are left out.</summary>
sealed class ShapedGeometry(SkinGeometry source)
{
    /// <summary>A vertex that is masked more than this counts as covered.</summary>
    const float Covered = 0.97f;

    static readonly ConditionalWeakTable<Sprite, byte[]> MaskPixels = [];
    static SkinVertex[] shaped = [];
    static float[] cover = [];
    static int[] renumbered = [];

    public readonly List<SkinVertex> Vertices = [];
    public readonly List<int> Indices = [];

    /// <summary>Per material slot, where its indices end.</summary>
    public readonly int[] SlotEnds = new int[source.Slots.Length];

    /// <summary>The state of the weights and materials that it was last built from.</summary>
    public int Version = -1;

    public void Rebuild(ReadOnlySpan<float> weights, Material material)
    {
        var count = source.Vertices.Length;
        // The arrays only grow, so past count they may hold another mesh's leftovers.
        if (shaped.Length < count)
            (shaped, cover, renumbered) = (new SkinVertex[count], new float[count], new int[count]);
        source.Vertices.CopyTo(shaped, 0);
        Array.Clear(cover, 0, count);
        Array.Fill(renumbered, -1, 0, count);

        // Masks come before shapes, since the tuck shape reads the cover they leave.
        for (var property = 0; property < material.Pictures.Length; property++)
            if (material.Pictures[property] is { } mask && material.Shader.Properties[property].Kind == Shader.Kind.Mask)
                Cover(mask, material.Values[property]);
        // A material property of the shape's name wins over the weight passed in.
        foreach (var (index, shape) in source.Shapes.Index())
            Apply(shape, material.Has(shape.Name) ? material.GetFloat(shape.Name) : weights[index] / SkinnedMesh.FullWeight);
        KeepUncovered();
    }

    void Cover(Sprite mask, Vector4 canvasToInk)
    {
        var pixels = MaskPixels.GetValue(mask, sprite => sprite.Texture.ReadPixels());
        var size = new Vector2(mask.Texture.Width, mask.Texture.Height);
        for (var i = 0; i < source.Vertices.Length; i++)
        {
            var inInk = shaped[i].Uv * canvasToInk.AsVector2() + new Vector2(canvasToInk.Z, canvasToInk.W);
            var texel = Vector2.Clamp(inInk * size, Vector2.Zero, size - Vector2.One);
            // Takes the texel's alpha byte; where masks overlap, the strongest counts. In a
            // picture 4 wide, texel (1, 2) has its alpha at (2 * 4 + 1) * 4 + 3 = 39.
            cover[i] = MathF.Max(cover[i], pixels[((int)texel.Y * (int)size.X + (int)texel.X) * 4 + 3] / 255f);
        }
    }

    static void Apply(BlendShape shape, float weight)
    {
        var tucks = shape.Name == BlendShape.Tuck;
        if (weight == 0 && !tucks)
            return;
        foreach (var (vertex, offset, normalOffset) in shape.Moves)
        {
            // Tuck ignores the weight and moves each vertex by its own cover.
            var share = tucks ? cover[vertex] : weight;
            shaped[vertex].Position += offset * share;
            shaped[vertex].Normal += normalOffset * share;
        }
    }

    void KeepUncovered()
    {
        Vertices.Clear();
        Indices.Clear();
        foreach (var (slot, corners) in source.Slots.Index())
        {
            // A triangle goes only when its least covered corner reaches the limit: covers of 1, 1
            // and 0.5 keep it.
            for (var first = 0; first < corners.Length; first += 3)
                if (MathF.Min(cover[corners[first]], MathF.Min(cover[corners[first + 1]], cover[corners[first + 2]])) < Covered)
                    for (var corner = first; corner < first + 3; corner++)
                        Indices.Add(Keep(corners[corner]));
            SlotEnds[slot] = Indices.Count;
        }
    }

    int Keep(int vertex)
    {
        // A vertex shared by several triangles, even across slots, is added once, at its first
        // use.
        if (renumbered[vertex] < 0)
        {
            renumbered[vertex] = Vertices.Count;
            Vertices.Add(shaped[vertex]);
        }
        return renumbered[vertex];
    }
}
