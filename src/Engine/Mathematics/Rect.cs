/*
 * Describes a rectangle by one corner and its size, and derives edges, intersections and
 * transformed bounds from them. Sizes are not checked: zero or negative ones are legal values that
 * IsEmpty reports, and Overlaps depends on that to read the result of Intersect.
 */
namespace Dandeh.Engine.Mathematics;

/// <summary>An axis-aligned rectangle; its edges are named for a y that points down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromEdges(float left, float top, float right, float bottom) => new(left, top, right - left, bottom - top);

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>
    /// The right and bottom edges are excluded, so a point on the border between two adjoining
    /// rectangles belongs to only one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>
    /// Rectangles that lie apart give a negative size: spans 0 to 10 and 15 to 20 give a width of
    /// −5. Ones that merely touch give 0, so neither case overlaps.
    /// </summary>
    public Rect Intersect(Rect other) =>
        FromEdges(MathF.Max(X, other.X), MathF.Max(Y, other.Y), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    /// <summary>Moves every edge inwards; a negative amount grows the rectangle.</summary>
    public Rect Inset(float amount) => new(X + amount, Y + amount, Width - 2 * amount, Height - 2 * amount);

    public Rect Moved(Vector2 offset) => new(Position + offset, Size);

    /// <summary>The smallest rectangle around this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 m)
    {
        // Each axis adds up what width and height contribute, with signs dropped so that turns and
        // mirrorings cannot cancel out. A quarter turn makes 4 by 2 into 2 by 4.
        var size = new Vector2(
            MathF.Abs(Width * m.M11) + MathF.Abs(Height * m.M21),
            MathF.Abs(Width * m.M12) + MathF.Abs(Height * m.M22));
        return Around(Vector2.Transform(Centre, m), size);
    }
}
