/*
 * Collects corners and indices in two shared lists, and a list of batches that mark where each run
 * of indices starts. Every Add first calls Join, which widens the last batch or opens a new one,
 * and then appends its triangles. Only the last batch is ever considered, which keeps the drawing
 * order. Flush uploads both lists once, issues a draw call for each batch and empties the lists
 * for the next round.
 */
using System.Runtime.InteropServices;

namespace Dandeh.Engine.Rendering;

/// <summary>
/// Gathers convex polygons, in drawing order, into as few draw calls as their textures allow. Small polygons ride along with
/// a dearer shader than they need; large ones are worth a call of their own with the cheapest.
/// </summary>
sealed class Batcher(IGraphicsDevice device, TextureCache textures) : IDisposable
{
    /// <summary>The share of the viewport above which cheaper pixels outweigh a draw call.</summary>
    const float LargeArea = 0.06f;

    readonly IShader[] shaders = BatchShaders.Create(device);
    readonly IGeometry geometry =
        device.CreateGeometry(VertexAttribute.Vector4, VertexAttribute.Vector2, VertexAttribute.Vector3, VertexAttribute.Color32);
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    readonly List<Batch> batches = [];

    /// <summary>
    /// Flush adds to this and nothing here resets it.
    /// </summary>
    public int DrawCalls { get; set; }

    /// <summary>Adds a convex polygon. Without a texture its texture coordinates must be <see cref="Sheet.White"/>.</summary>
    public void Add(
        ReadOnlySpan<Vertex> polygon, IDeviceTexture? texture, IDeviceTexture? mask = null, bool opaque = false, bool smoothed = false)
    {
        if (polygon.Length < 3)
            return;
        // Join must run before the indices are added, because a new batch takes the current index
        // count as its start.
        Join(texture, mask, opaque, Area(polygon), smoothed);
        var first = vertices.Count;
        vertices.AddRange(polygon);
        // A fan around the first corner, which is why the polygon must be convex: four corners
        // give 0, 1, 2 and 0, 2, 3, each shifted by first.
        for (var i = 2; i < polygon.Length; i++)
            indices.AddRange(first, first + i - 1, first + i);
    }

    /// <summary>
    /// The triangles' indices count from the first of these corners and are shifted to where the
    /// corners land in the shared list.
    /// </summary>
    public void Add(ReadOnlySpan<Vertex> corners, ReadOnlySpan<int> triangles, IDeviceTexture? texture, bool opaque)
    {
        Join(texture, null, opaque, Area(corners));
        var first = vertices.Count;
        vertices.AddRange(corners);
        foreach (var index in triangles)
            indices.Add(first + index);
    }

    /// <summary>Draws what was gathered into whatever the device is bound to.</summary>
    public void Flush()
    {
        if (batches.Count == 0)
            return;
        geometry.SetVertices<Vertex>(CollectionsMarshal.AsSpan(vertices));
        geometry.SetIndices(CollectionsMarshal.AsSpan(indices));
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            // Batches store no length: starts of 0 and 6 with 15 indices in all give runs of 6 and
            // 9.
            var end = i + 1 < batches.Count ? batches[i + 1].FirstIndex : indices.Count;
            device.Draw(new DrawCall(shaders[(int)batch.Shading], geometry, batch.FirstIndex, end - batch.FirstIndex)
            {
                Texture0 = batch.Texture,
                Texture1 = batch.Mask,
                Opaque = batch.Opaque,
            });
        }
        DrawCalls += batches.Count;
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }

    public void Dispose()
    {
        geometry.Dispose();
        foreach (var shader in shaders)
            shader.Dispose();
    }

    /// <summary>The share of the viewport that the polygon's box covers.</summary>
    static float Area(ReadOnlySpan<Vertex> polygon)
    {
        // The box starts inside out, so a polygon wholly off the screen ends with a size of zero.
        var (min, max) = (Vector2.One, -Vector2.One);
        foreach (ref readonly var corner in polygon)
        {
            // A corner level with or behind the eye has no usable projection, so the polygon
            // counts as filling the viewport.
            if (corner.Position.W <= 0)
                return 1;
            var point = corner.Position.AsVector2() / corner.Position.W;
            (min, max) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point));
        }
        var size = Vector2.MaxNative(Vector2.MinNative(max, Vector2.One) - Vector2.MaxNative(min, -Vector2.One), Vector2.Zero);
        // The viewport is 2 by 2 in these coordinates, hence the 4: a box of 1 by 0.5 covers 0.125
        // of it.
        return size.X * size.Y / 4;
    }

    void Join(IDeviceTexture? texture, IDeviceTexture? mask, bool opaque, float area, bool smoothed = false)
    {
        var shading = smoothed ? Shading.Smoothed : mask is not null ? Shading.Masked : texture is not null ? Shading.Textured : Shading.Flat;
        // Only a large solid polygon asks for an opaque batch; a small one can be blended along
        // with its neighbours.
        var wanted = new Batch(indices.Count, shading, texture, mask, opaque && area > LargeArea, area);
        if (batches.Count == 0 || !TryMerge(ref CollectionsMarshal.AsSpan(batches)[^1], wanted, opaque))
            batches.Add(wanted);
    }

    bool TryMerge(ref Batch last, in Batch next, bool nextIsSolid)
    {
        // An opaque batch replaces what lies behind, so it takes solid polygons of any size and no
        // others.
        var blendingFits = last.Opaque ? nextIsSolid : !next.Opaque;
        // The side with the cheaper shader must be small, since it will pay for the dearer one: a
        // flat polygon of 0.02 may join a textured batch, one of 0.1 may not.
        var costFits = next.Shading == last.Shading
            || (last.Shading != Shading.Smoothed && next.Shading != Shading.Smoothed
                && (next.Shading < last.Shading ? next.Area : last.Area) < LargeArea);
        // Unmasked corners can share a masked batch because the cutoff of -1 in Vertex.Unmasked
        // brings the mask's factor to 1.
        var masksFit = last.Mask is null || next.Mask is null || last.Mask == next.Mask;
        var texture = last.Texture ?? next.Texture;
        // Untextured polygons sample the white spot, which only a sheet has. If both textures are
        // null the first test already holds, so IsSheet never gets null.
        var texturesFit = last.Texture == next.Texture || ((last.Texture is null || next.Texture is null) && textures.IsSheet(texture!));
        if (!(blendingFits && costFits && masksFit && texturesFit))
            return false;
        var shading = next.Shading > last.Shading ? next.Shading : last.Shading;
        // Start and opacity stay as they were. Areas add up, so many small polygons can together
        // grow too large to move to a dearer shader.
        last = last with { Shading = shading, Texture = texture, Mask = last.Mask ?? next.Mask, Area = last.Area + next.Area };
        return true;
    }

    readonly record struct Batch(int FirstIndex, Shading Shading, IDeviceTexture? Texture, IDeviceTexture? Mask, bool Opaque, float Area);
}
