/*
 * Turns SVG markup into textures and trimmed sprites. Read or Whole loads the XML, and the private
 * constructor checks the root's settings and keeps the markup as text, so a bad attribute fails
 * before anything is drawn. Render draws that text at a given number of pixels per canvas unit.
 * Bake calls Render at the baked scale, finds the ink and copies out just that part, with its
 * place given in canvas units.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Dandeh.Engine.Assets;
using Dandeh.Engine.Mathematics;
using SkiaSharp;
using Svg.Skia;

namespace Dandeh.Baker.Art;

/// <summary>The SVG of one sprite, with the settings that the <c>data-</c> attributes of its root give.</summary>
public sealed class Drawing
{
    /// <summary>Canvases longer than this many units are baked less finely.</summary>
    const float LargeCanvas = 600;
    /// <summary>
    /// In pixels, checked before the bitmap is allocated.
    /// </summary>
    const int LongestSide = 8192;

    /// <summary>Empty pixels kept around the ink, so that its edges stay smooth when it is turned or halved.</summary>
    const int Margin = 4;

    readonly Rect canvas;
    /// <summary>
    /// Measured from the corner of the canvas, not from the origin of the viewBox.
    /// </summary>
    readonly Vector2 pivot;
    readonly Vector4 border;
    readonly float pixelsPerUnit;
    readonly float bakedScale;

    Drawing(string name, XElement root)
    {
        Name = name;
        // With neither a viewBox nor a size the canvas is 0 by 0, which the IsEmpty check below
        // turns into an error.
        canvas = Numbers(root, "viewBox", 4) is { } box ? new Rect(box[0], box[1], box[2], box[3])
            : new Rect(0, 0, Numbers(root, "width", 1)?[0] ?? 0, Numbers(root, "height", 1)?[0] ?? 0);
        // The attribute uses viewBox coordinates: with the viewBox "10 10 100 50", a data-pivot of
        // "60 60" is stored as (50, 50), and the default is (50, 25).
        pivot = (Numbers(root, "data-pivot", 2) is { } point ? new Vector2(point) : canvas.Centre) - canvas.Position;
        border = Numbers(root, "data-border", 4) is { } edges ? new Vector4(edges) : default;
        pixelsPerUnit = Numbers(root, "data-ppu", 1)?[0] ?? Sprite.DefaultPixelsPerUnit;
        // Without data-scale, a canvas of 600 by 100 units bakes at 2, to 1200 by 200 pixels, and
        // one of 800 by 100 at 1.5, to the same width.
        bakedScale = Numbers(root, "data-scale", 1)?[0] ?? (MathF.Max(canvas.Width, canvas.Height) > LargeCanvas ? 1.5f : 2);
        if (canvas.IsEmpty)
            throw new InvalidDataException("The root needs a viewBox, or a width and a height.");
        if (pixelsPerUnit <= 0 || bakedScale <= 0)
            throw new InvalidDataException("data-ppu and data-scale must be above zero.");
        // Makes the picture's own size equal the canvas, since Render scales from canvas units to
        // pixels. This changes the element that was passed in, so it must come before Markup is
        // taken.
        root.SetAttributeValue("width", canvas.Width);
        root.SetAttributeValue("height", canvas.Height);
        Markup = root.ToString(SaveOptions.DisableFormatting);
    }

    public string Name { get; }

    public string Markup { get; }

    /// <summary>A file as one picture, even if it is a sheet.</summary>
    public static Drawing Whole(string file) => new(Path.GetFileNameWithoutExtension(file), XElement.Load(file));

    /// <summary>A file's sprites: one for each named top-level group of a sheet, otherwise one named after the file.</summary>
    public static IEnumerable<Drawing> Read(string file)
    {
        var root = XElement.Load(file);
        // Both kinds of sheet work are lazy: the groups are split, and their errors thrown, while
        // the caller enumerates.
        return (string?)root.Attribute("data-sheet") == "true"
            ? SpriteSheet.Split(root).Select(part => new Drawing(part.Name, part.Root))
            : [new Drawing(Path.GetFileNameWithoutExtension(file), root)];
    }

    public Texture Render(float scale)
    {
        // At least one pixel each way, so that a very thin canvas still gives a valid bitmap.
        var (width, height) = (Math.Max(Maths.RoundToInt(canvas.Width * scale), 1), Math.Max(Maths.RoundToInt(canvas.Height * scale), 1));
        if (Math.Max(width, height) > LongestSide)
            throw new InvalidDataException($"At {width}×{height} pixels it is too large; lower its data-scale.");
        using var svg = new SKSvg();
        var picture = svg.FromSvg(Markup) ?? throw new InvalidDataException($"\"{Name}\" could not be drawn.");
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var surface = new SKCanvas(bitmap);
        surface.Clear();
        // Uses the rounded size, not the scale asked for, so the drawing fills the bitmap exactly:
        // 10.4 units at 1.5 become 16 pixels, a factor of about 1.54.
        surface.Scale(width / canvas.Width, height / canvas.Height);
        surface.DrawPicture(picture);
        return new Texture(width, height, bitmap.Bytes);
    }

    /// <summary>Renders it and trims it to its ink.</summary>
    public (BakedSprite Sprite, byte[] Pixels) Bake()
    {
        var whole = Render(bakedScale);
        // One uint holds the four bytes of a pixel, so a single comparison with 0 tells whether it
        // is empty.
        var pixels = MemoryMarshal.Cast<byte, uint>(whole.ReadPixels().AsSpan());
        var ink = FindInk(pixels, whole.Width, whole.Height);
        var trimmed = new byte[ink.Width * ink.Height * 4];
        for (var y = 0; y < ink.Height; y++)
        {
            var row = pixels.Slice((ink.Top + y) * whole.Width + ink.Left, ink.Width);
            MemoryMarshal.AsBytes(row).CopyTo(trimmed.AsSpan(y * ink.Width * 4));
        }

        // Units per pixel, taken for each axis because rounding may differ. If 100 units became
        // 200 pixels, ink starting at pixel 20 is placed at 10 units.
        var unit = canvas.Size / new Vector2(whole.Width, whole.Height);
        var place = new Rect(new Vector2(ink.Left, ink.Top) * unit, new Vector2(ink.Width, ink.Height) * unit);
        return (new BakedSprite(Name, canvas.Size, place, pivot, pixelsPerUnit, border, ink.Width, ink.Height, whole.Opaque), trimmed);
    }

    /// <summary>
    /// Right and bottom are exclusive. Left and top start at the far edges, so that the first row
    /// with ink replaces them.
    /// </summary>
    static SKRectI FindInk(ReadOnlySpan<uint> pixels, int width, int height)
    {
        var (left, top, right, bottom) = (width, height, 0, 0);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            // A row without ink gives -1 for both and is passed over.
            var (first, last) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u));
            if (first >= 0)
                (left, top, right, bottom) = (Math.Min(left, first), Math.Min(top, y), Math.Max(right, last + 1), y + 1);
        }
        // Any ink makes right at least 1, so 0 means a blank drawing, which keeps one empty pixel
        // instead of an area of nothing. Otherwise the margin stops at the picture's edge: ink
        // from 2 to 10 becomes 0 to 14.
        return right == 0
            ? new SKRectI(0, 0, 1, 1)
            : SKRectI.Intersect(SKRectI.Inflate(new(left, top, right, bottom), Margin, Margin), new(0, 0, width, height));
    }

    /// <summary>
    /// Null means that the attribute is absent, which lets callers choose a default; a wrong count
    /// or a word that is no number throws instead.
    /// </summary>
    static float[]? Numbers(XElement root, string attribute, int count)
    {
        if ((string?)root.Attribute(attribute) is not { } text)
            return null;
        var words = text.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != count || !words.All(word => float.TryParse(word, out _)))
            throw new InvalidDataException($"{attribute}=\"{text}\" should be {count} number(s).");
        return [.. words.Select(float.Parse)];
    }
}
