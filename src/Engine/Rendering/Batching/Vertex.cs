namespace Dandeh.Engine.Rendering;

/// <summary>A corner as the batch's shaders read it: clip-space position, premultiplied colour, and the mask's u, v and cutoff.</summary>
record struct Vertex(Vector4 Position, Vector2 Uv, Vector3 Mask, Color32 Color)
{
    /// <summary>The most corners that cutting a quad by two rectangles' worth of edges can leave.</summary>
    public const int MostCorners = 12;

    /// <summary>A cutoff under any alpha: the vertex shows whatever the mask's texture holds.</summary>
    public static readonly Vector3 Unmasked = new(0, 0, -1);

    public Vertex(Vector4 position, Vector2 uv, Color32 color) : this(position, uv, Unmasked, color) { }

    /// <summary>Light that is added covers nothing, so under premultiplied blending it is a colour without alpha.</summary>
    public static Color32 Premultiply(Color color, bool additive = false)
    {
        var alpha = Maths.Clamp01(color.A);
        return new Color(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha);
    }

    /// <summary>Keeps the part of a convex polygon that lies in a rectangle of x and y, and returns how many corners are left.</summary>
    public static int Cut(Span<Vertex> polygon, int count, Rect keep)
    {
        count = Cut(polygon, count, Vector2.UnitX, keep.X);
        count = Cut(polygon, count, -Vector2.UnitX, -keep.Right);
        count = Cut(polygon, count, Vector2.UnitY, keep.Y);
        return Cut(polygon, count, -Vector2.UnitY, -keep.Bottom);
    }

    /// <summary>Keeps the part that lies at least <paramref name="from"/> along <paramref name="normal"/>.</summary>
    public static int Cut(Span<Vertex> polygon, int count, Vector2 normal, float from)
    {
        Span<float> inside = stackalloc float[MostCorners];
        var crosses = false;
        for (var i = 0; i < count; i++)
            crosses |= (inside[i] = Vector2.Dot(polygon[i].Position.AsVector2(), normal) - from) < 0;
        if (!crosses)
            return count;

        Span<Vertex> whole = stackalloc Vertex[count];
        polygon[..count].CopyTo(whole);
        var kept = 0;
        for (int i = 0, before = count - 1; i < count && kept < MostCorners - 1; before = i++)
        {
            if (inside[before] < 0 != inside[i] < 0)
                polygon[kept++] = Lerp(whole[before], whole[i], inside[before] / (inside[before] - inside[i]));
            if (inside[i] >= 0)
                polygon[kept++] = whole[i];
        }
        return kept;
    }

    static Vertex Lerp(in Vertex a, in Vertex b, float t) => new(
        Vector4.Lerp(a.Position, b.Position, t),
        Vector2.Lerp(a.Uv, b.Uv, t),
        a.Color == b.Color ? a.Color : Mathematics.Color.Lerp(a.Color, b.Color, t));
}
