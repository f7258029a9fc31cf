namespace Dandeh.Engine.Assets;

/// <summary>
/// A picture on a canvas. The canvas is measured in the units of its drawing (interface points), from the top left;
/// the texture covers only the part of it that has ink.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100;

    public Sprite(string path, Texture texture, Vector2 size, Rect ink, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        Path = path;
        Name = path[(path.LastIndexOf('/') + 1)..];
        Texture = texture;
        Size = size;
        Ink = ink;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Path { get; }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The canvas's width and height.</summary>
    public Vector2 Size { get; }

    /// <summary>The part of the canvas that the texture covers.</summary>
    public Rect Ink { get; }

    /// <summary>The point of the canvas that lies on the node.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Canvas units to the metre.</summary>
    public float PixelsPerUnit { get; }

    /// <summary>The left, top, right and bottom margins that keep their size when the sprite is drawn sliced.</summary>
    public Vector4 Border { get; }

    /// <summary>The canvas in metres around the pivot, y up.</summary>
    public Rect Bounds => ToMetres(new Rect(0, 0, Size.X, Size.Y));

    /// <summary>A sprite over a whole texture. The pivot runs from (0, 0) at the bottom left to (1, 1); null is the centre.</summary>
    public static Sprite From(Texture texture, string name = "", float pixelsPerUnit = DefaultPixelsPerUnit, Vector2? pivot = null)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var share = pivot ?? new Vector2(0.5f);
        return new Sprite(name, texture, size, new Rect(0, 0, size.X, size.Y), size * new Vector2(share.X, 1 - share.Y), pixelsPerUnit);
    }

    public Sprite WithPixelsPerUnit(float pixelsPerUnit) => new(Path, Texture, Size, Ink, Pivot, pixelsPerUnit, Border);

    /// <summary>A part of the canvas in metres around the pivot, y up.</summary>
    public Rect ToMetres(Rect part) => new(
        (part.X - Pivot.X) / PixelsPerUnit,
        (Pivot.Y - part.Y - part.Height) / PixelsPerUnit,
        part.Width / PixelsPerUnit,
        part.Height / PixelsPerUnit);

    public override string ToString() => Path;
}
