namespace Dandeh.Engine.Rendering;

/// <summary>Draws the interface, in points with y down. Upright boxes and text are snapped to the screen's pixels.</summary>
public sealed partial class Painter
{
    readonly Batcher batcher;
    readonly TextureCache textures;
    readonly Stack<Rect> outerClips = [];
    Matrix3x2 transform;
    Matrix3x2 toPixels;
    Vector2 screen;

    /// <summary>In pixels. Polygons are cut to it as they are added, so clipping costs no draw call.</summary>
    Rect clip;

    internal Painter(Batcher batcher, TextureCache textures) => (this.batcher, this.textures) = (batcher, textures);

    /// <summary>From the coordinates given to the drawing methods to the screen's points.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set => (transform, toPixels) = (value, value * Matrix3x2.CreateScale(PixelsPerPoint));
    }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; }

    public float PixelsPerPoint { get; private set; }

    /// <summary>Neither turned nor mirrored, so that edges can lie on pixels.</summary>
    bool IsUpright => MathF.Abs(toPixels.M12) < 1e-4f && MathF.Abs(toPixels.M21) < 1e-4f && toPixels.M11 > 0 && toPixels.M22 > 0;

    /// <summary>Pixels to one unit of the current coordinates.</summary>
    float Zoom => MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));

    /// <summary>Confines drawing to a rectangle, within the one before it.</summary>
    public void PushClip(Rect rect)
    {
        outerClips.Push(clip);
        clip = clip.Intersect(Snap(rect.Transformed(toPixels)));
    }

    public void PopClip() => clip = outerClips.Pop();

    public void Fill(Rect rect, Color color) => Gradient(rect, color, color);

    public void Gradient(Rect rect, Color top, Color bottom) => Quad(rect, top, top, bottom, bottom);

    /// <summary>A rectangle whose colour blends between those of its corners.</summary>
    public void Quad(Rect rect, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft)
    {
        if (!Shows(rect))
            return;
        if (!IsUpright && topLeft == topRight && topLeft == bottomRight && topLeft == bottomLeft)
        {
            Polygon([rect.Position, new(rect.Right, rect.Y), new(rect.Right, rect.Bottom), new(rect.X, rect.Bottom)], topLeft);
            return;
        }

        // Two triangles blend well along one axis; along both they need a grid.
        var steps = (topLeft == topRight && bottomLeft == bottomRight) || (topLeft == bottomLeft && topRight == bottomRight) ? 1 : 12;
        var (box, space) = Place(rect);
        for (var cell = 0; cell < steps * steps; cell++)
        {
            var (x, y) = (cell % steps, cell / steps);
            Emit([At(x, y), At(x + 1, y), At(x + 1, y + 1), At(x, y + 1)], null, solid: true);
        }

        Vertex At(int x, int y)
        {
            var share = new Vector2(x, y) / steps;
            var color = Color.Lerp(Color.Lerp(topLeft, topRight, share.X), Color.Lerp(bottomLeft, bottomRight, share.X), share.Y);
            return Corner(Vector2.Transform(box.Position + box.Size * share, space), Sheet.White, Tint(color));
        }
    }

    internal void Begin(int width, int height, float pixelsPerPoint)
    {
        screen = new Vector2(width, height);
        clip = new Rect(Vector2.Zero, screen);
        outerClips.Clear();
        PixelsPerPoint = pixelsPerPoint;
        Transform = Matrix3x2.Identity;
        Opacity = 1;
    }

    static Vertex Corner(Vector2 pixel, Vector2 uv, Color32 color) => new(new Vector4(pixel, 0, 1), uv, color);

    /// <summary>Rounds the edges to whole pixels; a hairline keeps one.</summary>
    static Rect Snap(Rect pixels)
    {
        var start = Vector2.Round(pixels.Position + new Vector2(0.01f));
        var end = Vector2.Round(pixels.Position + pixels.Size + new Vector2(0.01f));
        return new Rect(start, pixels.IsEmpty ? Vector2.Zero : Vector2.Max(end - start, Vector2.One));
    }

    Color32 Tint(Color color) => Vertex.Premultiply(color.Faded(Opacity));

    bool Shows(Rect rect) => Opacity > 0 && !rect.IsEmpty && Zoom > 0 && rect.Transformed(toPixels).Overlaps(clip);

    /// <summary>A rectangle in pixel-sized units, and the way from those to the screen: none when it is upright and snapped.</summary>
    (Rect Box, Matrix3x2 Space) Place(Rect rect) => IsUpright
        ? (Snap(rect.Transformed(toPixels)), Matrix3x2.Identity)
        : (new Rect(rect.Position * Zoom, rect.Size * Zoom), Matrix3x2.CreateScale(1 / Zoom) * toPixels);

    /// <summary>Draws a part of a picture, given from 0 to 1, into a box.</summary>
    void Emit(Rect box, in Matrix3x2 space, in Slot slot, Rect part, Color32 color, bool solid = false)
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        FillCorners(quad, box, space, slot, part, color);
        Emit(quad, slot.Texture, solid);
    }

    static void FillCorners(Span<Vertex> quad, Rect box, in Matrix3x2 space, in Slot slot, Rect part, Color32 color)
    {
        for (var i = 0; i < 4; i++)
        {
            var share = new Vector2(i is 1 or 2 ? 1 : 0, i / 2);
            quad[i] = Corner(Vector2.Transform(box.Position + box.Size * share, space), slot.At(part.Position + part.Size * share), color);
        }
    }

    /// <summary>Clips a convex polygon given in pixels and hands it to the batch.</summary>
    void Emit(ReadOnlySpan<Vertex> corners, IDeviceTexture? texture, bool solid = false)
    {
        Span<Vertex> polygon = stackalloc Vertex[Vertex.MostCorners];
        corners.CopyTo(polygon);
        var (inside, visible) = (true, false);
        foreach (ref readonly var corner in corners)
        {
            inside &= corner.Position.X >= clip.X && corner.Position.X <= clip.Right;
            inside &= corner.Position.Y >= clip.Y && corner.Position.Y <= clip.Bottom;
            visible |= corner.Color.A > 0;
            solid &= corner.Color.A == byte.MaxValue;
        }
        if (!visible)
            return;
        polygon = polygon[..(inside ? corners.Length : Vertex.Cut(polygon, corners.Length, clip))];
        foreach (ref var corner in polygon)
            corner.Position = new Vector4(2 * corner.Position.X / screen.X - 1, 1 - 2 * corner.Position.Y / screen.Y, 0, 1);
        batcher.Add(polygon, texture, opaque: solid);
    }
}
