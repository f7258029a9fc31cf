namespace Dandeh.Engine.Rendering;

// Shapes with smooth edges: corners come from a disc rasterised at their size, strokes fade out over one pixel.
public sealed partial class Painter
{
    const int LargestCornerPixels = 160;
    const int MostArcSegments = 180;

    /// <summary>How far a sharp joint may reach, in half widths.</summary>
    const float MitreLimit = 2.5f;

    /// <summary>The border lies inside the rectangle, over the fill. The radius stops at half the shorter side.</summary>
    public void RoundedRect(Rect rect, float radius, Color fill, float borderWidth = 0, Color border = default)
    {
        if (!Shows(rect))
            return;
        var (box, space) = Place(rect);
        var halfSide = MathF.Min(box.Width, box.Height) / 2;
        var corner = MathF.Min(MathF.Round(MathF.Max(radius, 0) * Zoom), halfSide);
        if (fill.A > 0)
            NinePatch(box, space, corner, thickness: null, Tint(fill));
        if (borderWidth > 0 && border.A > 0)
        {
            var thickness = MathF.Min(MathF.Max(MathF.Round(borderWidth * Zoom), 1), halfSide);
            NinePatch(box, space, MathF.Max(corner, thickness), thickness, Tint(border));
        }
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color) => Polyline([from, to], width, color);

    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color color) => Stroke(points, width, color, closed: false);

    /// <summary>A stroke along a circle, clockwise from the top; the radius is that of its middle.</summary>
    public void Arc(Vector2 centre, float radius, float width, float startDegrees, float sweepDegrees, Color color)
    {
        var sweep = Maths.Clamp(sweepDegrees, -360, 360);
        if (!(MathF.Abs(sweep) > 0) || !Shows(Rect.Around(centre, new Vector2(2 * radius + width))))
            return;
        var segments = Math.Clamp((int)(MathF.Abs(sweep) / 360 * 8 * MathF.Sqrt(radius * Zoom)), 4, MostArcSegments);
        Span<Vector2> points = stackalloc Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
            points[i] = centre + Bearing(startDegrees + sweep * i / segments) * radius;
        Stroke(points, width, color, closed: MathF.Abs(sweep) == 360);
    }

    /// <summary>The direction that many degrees clockwise from the top.</summary>
    static Vector2 Bearing(float degrees) => new(float.SinPi(degrees / 180), -float.CosPi(degrees / 180));

    static Vector2 Normal(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(to.Y - from.Y, from.X - to.X));

    /// <summary>The offset at a joint that keeps both of its edges one unit away.</summary>
    static Vector2 Mitre(Vector2 before, Vector2 at, Vector2 after)
    {
        var (first, second) = (Normal(before, at), Normal(at, after));
        return (first + second) / MathF.Max(1 + Vector2.Dot(first, second), 2 / (MitreLimit * MitreLimit));
    }

    void NinePatch(Rect box, in Matrix3x2 space, float corner, float? thickness, Color32 color)
    {
        var radius = Math.Min((int)MathF.Ceiling(corner), LargestCornerPixels);
        var stretch = radius > 0 ? corner / radius : 1;
        var hole = thickness is { } width ? Math.Max(radius - Math.Max(Maths.RoundToInt(width / stretch), 1), 0) : -1;
        var (slot, disc) = textures.Get(Stencil.Corners(radius, hole));

        // The outermost pixel of the disc's picture is empty: it is what smooths the edges of a turned box.
        var margin = IsUpright ? 0 : 1f;
        var (edge, middle) = ((1 - margin) / disc.Width, (radius + 1f) / disc.Width);
        var outer = box.Inset(-margin * stretch);
        ReadOnlySpan<float> xs = [outer.X, box.X + corner, box.Right - corner, outer.Right];
        ReadOnlySpan<float> ys = [outer.Y, box.Y + corner, box.Bottom - corner, outer.Bottom];
        ReadOnlySpan<float> starts = [edge, 0.5f, 1 - middle];
        ReadOnlySpan<float> ends = [middle, 0.5f, 1 - edge];
        for (var patch = 0; patch < 9; patch++)
        {
            var (x, y) = (patch % 3, patch / 3);
            var part = Rect.FromEdges(xs[x], ys[y], xs[x + 1], ys[y + 1]);
            if (part.IsEmpty || (patch == 4 && hole >= 0))
                continue;
            var picture = patch == 4 ? new Slot(null!, Sheet.White, Vector2.Zero) : slot;
            Emit(part, space, picture, Rect.FromEdges(starts[x], starts[y], ends[x], ends[y]), color);
        }
    }

    void Stroke(ReadOnlySpan<Vector2> points, float width, Color color, bool closed)
    {
        var pixels = width * Zoom;
        if (points.Length < 2 || !(pixels > 0))
            return;
        var ink = Tint(color.Faded(MathF.Min(pixels, 1)));
        var core = MathF.Max(pixels - 1, 0) / 2;
        Joint last = default;
        for (var i = 0; i < points.Length; i++)
        {
            var at = Vector2.Transform(points[i], toPixels);
            var before = Vector2.Transform(points[i > 0 ? i - 1 : closed ? ^2 : 0], toPixels);
            var after = Vector2.Transform(points[i + 1 < points.Length ? i + 1 : closed ? 1 : i], toPixels);
            var next = new Joint(at, Mitre(before, at, after));
            if (i > 0)
            {
                Band(last, next, -core - 1, default, -core, ink);
                if (core > 0)
                    Band(last, next, -core, ink, core, ink);
                Band(last, next, core, ink, core + 1, default);
            }
            last = next;
        }
    }

    /// <summary>The strip between two distances to the side of a segment.</summary>
    void Band(Joint from, Joint to, float near, Color32 nearInk, float far, Color32 farInk) =>
        Emit([from.Aside(near, nearInk), to.Aside(near, nearInk), to.Aside(far, farInk), from.Aside(far, farInk)], null);

    void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        var count = points.Length;
        Span<Vector2> pixels = stackalloc Vector2[count];
        for (var i = 0; i < count; i++)
            pixels[i] = Vector2.Transform(points[i], toPixels);
        var outwards = Vector2.Dot(Normal(pixels[0], pixels[1]), pixels[2] - pixels[0]) < 0 ? 1 : -1;

        var ink = Tint(color);
        Span<Joint> joints = stackalloc Joint[count];
        Span<Vertex> inner = stackalloc Vertex[count];
        for (var i = 0; i < count; i++)
        {
            joints[i] = new(pixels[i], Mitre(pixels[(i + count - 1) % count], pixels[i], pixels[(i + 1) % count]) * outwards);
            inner[i] = joints[i].Aside(-0.5f, ink);
        }
        Emit(inner, null);
        for (var i = 0; i < count; i++)
            Band(joints[i], joints[(i + 1) % count], -0.5f, ink, 0.5f, default);
    }

    /// <summary>A point of an outline, in pixels, and the step from it that leads one pixel to the side.</summary>
    readonly record struct Joint(Vector2 At, Vector2 Side)
    {
        public Vertex Aside(float distance, Color32 ink) => Corner(At + Side * distance, Sheet.White, ink);
    }
}
