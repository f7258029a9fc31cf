/*
 * A small software rasteriser with a depth buffer and no perspective. Each Draw projects the
 * vertices, then fills the triangles slot by slot into the shared depths and colours, so several
 * meshes can hide one another. Develop comes after the last Draw and averages the samples into
 * pixels.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Dandeh.Engine.Meshes;

namespace Dandeh.Baker.Models;

/// <summary>Takes a small, softly lit picture of meshes at rest, seen from <paramref name="yaw"/> degrees to their left.</summary>
sealed class IconStudio(int size, Vector3 centre, float span, float yaw, float pitch)
{
    const int Oversampling = 2;
    static readonly Vector3 Light = Vector3.Normalize(new(-0.45f, 0.65f, 0.6f));

    readonly int side = size * Oversampling;
    /// <summary>
    /// Larger is nearer, so the lowest float lets the first surface win.
    /// </summary>
    readonly float[] depths = [.. Enumerable.Repeat(float.MinValue, size * size * Oversampling * Oversampling)];
    readonly Vector4[] colours = new Vector4[size * size * Oversampling * Oversampling];

    /// <summary>Into a space with x to the viewer's right, y up and z towards the viewer.</summary>
    readonly Matrix4x4 view = Matrix4x4.CreateTranslation(-centre) * Matrix4x4.CreateScale(-1, 1, 1)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(-yaw)) * Matrix4x4.CreateRotationX(float.DegreesToRadians(pitch));

    /// <summary>Draws a mesh whose colour at each slot and texture coordinate <paramref name="paint"/> gives.</summary>
    public void Draw(SkinGeometry mesh, Func<int, Vector2, Vector3> paint)
    {
        // Projected once for all slots, as triangles share vertices.
        var seen = Array.ConvertAll(mesh.Vertices, Project);
        foreach (var (slot, indices) in mesh.Slots.Index())
            for (var first = 0; first < indices.Length; first += 3)
                Fill(seen[indices[first]], seen[indices[first + 1]], seen[indices[first + 2]], uv => paint(slot, uv));
    }

    /// <summary>The picture as premultiplied RGBA bytes.</summary>
    public byte[] Develop()
    {
        var sums = new Vector4[size * size];
        // Adds each 2 by 2 block into one pixel. With size 128 and side 256, sample 515 is row 2,
        // column 3, and goes to pixel (1, 1), index 129.
        for (var sample = 0; sample < colours.Length; sample++)
            sums[sample / side / Oversampling * size + sample % side / Oversampling] += colours[sample];
        // Untouched samples add nothing to colour or alpha, which premultiplies the edges: white
        // on two of four samples gives 127 in all channels. Shade's limit of 1 keeps the sum
        // within a byte.
        return [.. MemoryMarshal.Cast<Vector4, float>(sums).ToArray().Select(sum => (byte)(sum * 255 / (Oversampling * Oversampling)))];
    }

    /// <summary>
    /// One span fills the picture's width. Y is flipped because rows count downwards, and normals
    /// keep their direction in view space for Shade.
    /// </summary>
    SkinVertex Project(SkinVertex vertex)
    {
        var place = Vector3.Transform(vertex.Position, view) / span;
        return vertex with
        {
            Position = new Vector3((0.5f + place.X) * side, (0.5f - place.Y) * side, place.Z),
            Normal = Vector3.TransformNormal(vertex.Normal, view),
        };
    }

    void Fill(in SkinVertex a, in SkinVertex b, in SkinVertex c, Func<Vector2, Vector3> paint)
    {
        var area = Edge(a.Position, b.Position, c.Position);
        // Positive when the corners run clockwise in the picture. This drops triangles that face
        // away, and flat ones, which would divide by zero below.
        if (area <= 0)
            return;
        // Clipping to the picture keeps the indices in range; a triangle wholly outside leaves the
        // loops empty.
        var low = Vector3.Max(Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)), new Vector3(side - 1));
        for (var y = (int)low.Y; y <= high.Y; y++)
            for (var x = (int)low.X; x <= high.X; x++)
            {
                var at = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Each corner's share is the area opposite it, and the three add up to 1. Without
                // perspective they blend depth, normal and texture coordinates correctly.
                var share = new Vector3(
                    Edge(b.Position, c.Position, at), Edge(c.Position, a.Position, at), Edge(a.Position, b.Position, at)) / area;
                var depth = Vector3.Dot(share, new(a.Position.Z, b.Position.Z, c.Position.Z));
                // Edges count as inside, so neighbours leave no gap; at equal depth the earlier
                // surface stays.
                if (share.X < 0 || share.Y < 0 || share.Z < 0 || depth <= depths[y * side + x])
                    continue;
                var normal = Vector3.Normalize(a.Normal * share.X + b.Normal * share.Y + c.Normal * share.Z);
                var colour = paint(a.Uv * share.X + b.Uv * share.Y + c.Uv * share.Z);
                depths[y * side + x] = depth;
                colours[y * side + x] = new(Shade(colour, normal, Vector3.Dot(share, new(a.Openness, b.Openness, c.Openness))), 1);
            }
    }

    static float Edge(Vector3 from, Vector3 to, Vector3 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    /// <summary>
    /// Expects a unit normal in view space, where a Z near 0 marks the outline and gets the most
    /// sheen. Colour 0.5 there, unlit and with openness 1, gives 0.275 + 0.16 = 0.435; openness 0
    /// leaves 35% of that.
    /// </summary>
    static Vector3 Shade(Vector3 colour, Vector3 normal, float openness)
    {
        var lit = MathF.Max(Vector3.Dot(normal, Light), 0);
        var sheen = 0.16f * MathF.Pow(1 - MathF.Abs(normal.Z), 2) + 0.07f * MathF.Pow(lit, 12);
        return Vector3.Min((colour * (0.55f + 0.55f * lit) + new Vector3(sheen)) * (0.35f + 0.65f * openness), Vector3.One);
    }
}
