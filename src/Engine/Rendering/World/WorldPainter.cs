using System.Runtime.InteropServices;

namespace Dandeh.Engine.Rendering;

/// <summary>What a <see cref="Drawable"/> draws with, for one camera. Positions are metres in the world.</summary>
public sealed class WorldPainter
{
    const int MostTiles = 4096;

    /// <summary>Pixels around a mesh's box that are smoothed too, for the outer side of its outline.</summary>
    const float SmoothingMargin = 2;

    readonly IGraphicsDevice device;
    readonly Batcher batcher;
    readonly TextureCache textures;
    readonly List<Vertex> meshCorners = [];
    Matrix4x4 offsetToClip;
    Vector3 eye;
    Vector2 viewport;
    bool depthIsClear;
    (Vector2 Low, Vector2 High) smoothed;

    internal WorldPainter(IGraphicsDevice device, Batcher batcher, TextureCache textures) =>
        (this.device, this.batcher, this.textures) = (device, batcher, textures);

    public Camera Camera { get; private set; } = null!;

    /// <summary>The mask that sprites are drawn through for now.</summary>
    internal SpriteMask? Mask { get; set; }

    /// <summary>From a space given by its world matrix to this camera's clip space.</summary>
    public Matrix4x4 ToClip(in Matrix4x4 world) => (world with { Translation = world.Translation - eye }) * offsetToClip;

    /// <summary>Draws a sprite in the x-y plane of a space, with its pivot on the origin.</summary>
    public void Sprite(Sprite sprite, in Matrix4x4 world, Color color, bool additive = false) =>
        Patch(sprite, sprite.ToMetres(sprite.Ink), Vector2.One, world, Vertex.Premultiply(color, additive));

    /// <summary>Stretches a sprite's canvas over a parallelogram, given by its centre and its whole width and height.</summary>
    public void Quad(Sprite sprite, Vector3 centre, Vector3 across, Vector3 up, Color color, bool additive = false)
    {
        var canvas = sprite.Bounds;
        var (x, y) = (across / canvas.Width, up / canvas.Height);
        var origin = centre - x * canvas.Centre.X - y * canvas.Centre.Y;
        Sprite(sprite, Matrix4x4.Create(new Vector4(x, 0), new Vector4(y, 0), Vector4.Zero, new Vector4(origin, 1)), color, additive);
    }

    public void Mesh(Mesh mesh, in Matrix4x4 world, Texture? texture, Color color, Vector2 uvOffset = default)
    {
        var toClip = ToClip(world);
        var solid = texture?.Opaque ?? true;
        meshCorners.Clear();
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var ink = Vertex.Premultiply(mesh.Colors is null ? color : mesh.Colors[i] * color);
            meshCorners.Add(new Vertex(Vector4.Transform(mesh.Positions[i], toClip), Sheet.White, ink));
            solid &= ink.A == byte.MaxValue;
        }
        var corners = CollectionsMarshal.AsSpan(meshCorners);
        if (IsOutOfView(corners))
            return;
        var slot = texture is null ? default : textures.GetTiling(texture);
        for (var i = 0; texture is not null && i < corners.Length; i++)
            corners[i].Uv = slot.At((mesh.Uvs?[i] ?? default) + uvOffset);
        batcher.Add(corners, mesh.Triangles, slot.Texture, solid);
    }

    /// <summary>
    /// Draws all that lies behind and hands over the device, for a pass with its own shader. The passes of one camera share
    /// a depth buffer, which sprites neither test nor write.
    /// </summary>
    public IGraphicsDevice BeginCustomPass()
    {
        batcher.Flush();
        batcher.DrawCalls++;
        if (!depthIsClear)
            device.ClearDepth();
        depthIsClear = true;
        return device;
    }

    /// <summary>Asks for the edges within these points of clip space to be smoothed, if the camera smooths edges.</summary>
    public void SmoothEdges(Vector2 low, Vector2 high)
    {
        if (Camera.SmoothEdges)
            smoothed = (Vector2.MinNative(smoothed.Low, low), Vector2.MaxNative(smoothed.High, high));
    }

    /// <summary>A texture as a custom pass can sample it: repeating, with v = 0 at the top. Ask again every frame.</summary>
    public IDeviceTexture OnDevice(Texture texture) => textures.GetTiling(texture).Texture;

    internal void Begin(Camera camera, Vector2 viewport)
    {
        (Camera, this.viewport, depthIsClear) = (camera, viewport, false);
        (eye, offsetToClip) = (camera.Node.Position, camera.OffsetToClip(viewport.X / viewport.Y));
    }

    /// <summary>Repeats a sprite over an area from its bottom left, cutting the last tiles short.</summary>
    internal void Tiles(Sprite sprite, Rect area, in Matrix4x4 world, Color color, bool additive)
    {
        var (canvas, ink) = (sprite.Bounds, sprite.ToMetres(sprite.Ink));
        var counts = Vector2.Round(area.Size / canvas.Size, MidpointRounding.ToPositiveInfinity);
        for (var tile = 0; tile < MathF.Min(counts.X * counts.Y, MostTiles); tile++)
        {
            var whole = ink.Moved(area.Position - canvas.Position + canvas.Size * new Vector2(tile % (int)counts.X, tile / (int)counts.X));
            var kept = whole.Intersect(area);
            if (!kept.IsEmpty)
                Patch(sprite, kept, kept.Size / whole.Size, world, Vertex.Premultiply(color, additive));
        }
    }

    /// <summary>Fills the view with a picture, cropped evenly where their shapes differ.</summary>
    internal void Cover(Sprite sprite)
    {
        var texels = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
        var texelsPerPixel = MathF.Min(texels.X / viewport.X, texels.Y / viewport.Y);
        var slot = textures.Get(sprite.Texture, TextureCache.LevelFor(texelsPerPixel));
        FillViewport(slot, Rect.Around(new Vector2(0.5f), viewport * texelsPerPixel / texels), sprite.Texture.Opaque);
    }

    /// <summary>Forgets the part of the screen that was to be smoothed.</summary>
    internal void BeginSmoothing() => smoothed = (Vector2.One, -Vector2.One);

    /// <summary>The pixels of a screen of this size whose edges are to be smoothed, with a margin; empty for none.</summary>
    internal PixelRect SmoothedPixels(int width, int height)
    {
        var size = new Vector2(width, height);
        var low = Vector2.Max((smoothed.Low + Vector2.One) / 2 * size - new Vector2(SmoothingMargin), Vector2.Zero);
        var high = Vector2.Min((smoothed.High + Vector2.One) / 2 * size + new Vector2(SmoothingMargin), size);
        var (left, bottom) = ((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y));
        var (right, top) = ((int)MathF.Ceiling(high.X), (int)MathF.Ceiling(high.Y));
        return right <= left || top <= bottom ? default : new PixelRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>Draws a part of the screen again from a copy of it, with its edges smoothed.</summary>
    internal void Smooth(in Slot copy, PixelRect part, int width, int height)
    {
        var size = new Vector2(width, height);
        var (low, high) = (new Vector2(part.X, part.Y) / size, new Vector2(part.X + part.Width, part.Y + part.Height) / size);
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var i = 0; i < 4; i++)
        {
            var share = Vector2.Lerp(low, high, Share(i));
            quad[i] = new Vertex(new Vector4(share * 2 - Vector2.One, 0, 1), copy.At(new Vector2(share.X, 1 - share.Y)), Color.White);
        }
        batcher.Add(quad, copy.Texture, opaque: true, smoothed: true);
    }

    internal void FillViewport(in Slot slot, Rect part, bool opaque)
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var i = 0; i < 4; i++)
        {
            var share = Share(i);
            var position = new Vector4(2 * share.X - 1, 1 - 2 * share.Y, 0, 1);
            quad[i] = new Vertex(position, slot.At(part.Position + part.Size * share), Color.White);
        }
        batcher.Add(quad, slot.Texture, opaque: opaque);
    }

    static Vector2 Share(int corner) => new(corner is 1 or 2 ? 1 : 0, corner / 2);

    static bool IsOutOfView(ReadOnlySpan<Vertex> corners)
    {
        var (beyond, before) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (ref readonly var corner in corners)
        {
            var (point, edge) = (corner.Position.AsVector3(), new Vector3(corner.Position.W));
            (beyond, before) = (Vector3.MinNative(beyond, point - edge), Vector3.MaxNative(before, point + edge));
        }
        return beyond.X > 0 || beyond.Y > 0 || beyond.Z > 0 || before.X < 0 || before.Y < 0 || before.Z < 0;
    }

    /// <summary>Draws a share of the sprite's ink, counted from its bottom left, over an area of the plane.</summary>
    void Patch(Sprite sprite, Rect area, Vector2 share, in Matrix4x4 world, Color32 color)
    {
        var toClip = ToClip(world);
        Span<Vertex> polygon = stackalloc Vertex[Vertex.MostCorners];
        for (var i = 0; i < 4; i++)
        {
            var part = Share(i) * share;
            var position = Vector4.Transform(area.Position + area.Size * Share(i), toClip);
            polygon[i] = new Vertex(position, new Vector2(part.X, 1 - part.Y), color);
        }
        var count = Mask is null ? 4 : CutToMask(polygon, area, world, Mask);
        if (count < 3 || IsOutOfView(polygon = polygon[..count]))
            return;

        var slot = SlotFor(sprite, toClip, polygon);
        var maskSlot = Mask is null ? default : SlotFor(Mask.Sprite!, ToClip(Mask.Node.WorldMatrix), polygon);
        foreach (ref var corner in polygon)
        {
            corner.Uv = slot.At(corner.Uv);
            if (Mask is not null)
                corner.Mask = new Vector3(maskSlot.At(corner.Mask.AsVector2()), Mask.Cutoff);
        }
        batcher.Add(polygon, slot.Texture, maskSlot.Texture, Mask is null && sprite.Texture.Opaque && color.A == byte.MaxValue);
    }

    /// <summary>Lays a quad onto the mask's plane and keeps what falls on its ink: a car-sized layer on a handle is cheap.</summary>
    int CutToMask(Span<Vertex> polygon, Rect area, in Matrix4x4 world, SpriteMask mask)
    {
        ref readonly var plane = ref mask.Node.WorldMatrix;
        var (x, y) = (plane.X.AsVector3(), plane.Y.AsVector3());
        var normal = Vector3.Cross(x, y);
        if (normal.LengthSquared() is not (> 1e-20f and var squared))
            return 0;
        var (alongX, alongY) = (Vector3.Cross(y, normal) / squared, Vector3.Cross(normal, x) / squared);
        for (var i = 0; i < 4; i++)
        {
            var local = new Vector3(area.Position + area.Size * Share(i), 0);
            var offset = world.Translation - plane.Translation + Vector3.TransformNormal(local, world);
            polygon[i].Position = new Vector4(Vector3.Dot(offset, alongX), Vector3.Dot(offset, alongY), 0, 1);
        }

        var ink = mask.Sprite!.ToMetres(mask.Sprite.Ink);
        var count = Vertex.Cut(polygon, 4, ink);
        var toClip = ToClip(plane);
        foreach (ref var corner in polygon[..count])
        {
            var share = (corner.Position.AsVector2() - ink.Position) / ink.Size;
            corner.Mask = new Vector3(share.X, 1 - share.Y, 0);
            corner.Position = Vector4.Transform(corner.Position, toClip);
        }
        return count;
    }

    /// <summary>The sprite at the level of detail that its nearest corner calls for.</summary>
    Slot SlotFor(Sprite sprite, in Matrix4x4 toClip, ReadOnlySpan<Vertex> corners)
    {
        var nearest = float.MaxValue;
        foreach (ref readonly var corner in corners)
            nearest = MathF.Min(nearest, corner.Position.W);
        var stretch = MathF.Max((toClip.X.AsVector2() * viewport).Length(), (toClip.Y.AsVector2() * viewport).Length()) / 2;
        var texelsPerMetre = sprite.Texture.Width / sprite.Ink.Width * sprite.PixelsPerUnit;
        return textures.Get(sprite.Texture, TextureCache.LevelFor(texelsPerMetre * nearest / stretch));
    }
}
