using SkiaSharp;

namespace Dandeh.Engine.Rendering;

/// <summary>A white shape rasterised at the size at which it is shown: a glyph, or the disc or ring that rounds corners.</summary>
readonly record struct Stencil(Font? Font, ushort GlyphId, float Size, float Shift, int Hole)
{
    /// <summary>Light letters on a dark ground look thinner than they are, so partly covered pixels are lifted by this power.</summary>
    const float GlyphWeight = 0.85f;

    static readonly uint[] GlyphShades = [.. Enumerable.Range(0, 256).Select(level => White(MathF.Pow(level / 255f, GlyphWeight)))];

    /// <summary>A glyph of a size in pixels, with its origin shifted right by a share of a pixel.</summary>
    public static Stencil Glyph(Font font, ushort id, float size, float shift) => new(font, id, size, shift, 0);

    /// <summary>Four quarter discs around a cross two pixels wide that can be stretched; a ring when it has a hole.</summary>
    public static Stencil Corners(int radius, int hole) => new(null, 0, radius, 0, hole);

    public (PixelRect Box, uint[] Pixels) Rasterise() => Font is null ? RasteriseCorners() : RasteriseGlyph(Font);

    static uint White(float coverage) => (uint)(Maths.Clamp01(coverage) * 255 + 0.5f) * 0x01010101;

    (PixelRect, uint[]) RasteriseCorners()
    {
        var reach = (int)Size + 2;
        var side = 2 * reach;
        var pixels = new uint[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var offset = Vector2.Abs(new Vector2(i % side, i / side) + new Vector2(0.5f - reach)) - Vector2.One;
            var distance = Vector2.Max(offset, Vector2.Zero).Length() + MathF.Min(MathF.Max(offset.X, offset.Y), 0);
            pixels[i] = White(Maths.Clamp01(Size - distance + 0.5f) - (Hole < 0 ? 0 : Maths.Clamp01(Hole - distance + 0.5f)));
        }
        return (new PixelRect(-reach, -reach, side, side), pixels);
    }

    (PixelRect, uint[]) RasteriseGlyph(Font font)
    {
        using var sized = font.AtSize(Size);
        using var outline = sized.GetGlyphPath(GlyphId);
        if (outline is null || outline.IsEmpty)
            return (default, []);
        var bounds = outline.Bounds;
        var (left, top) = ((int)MathF.Floor(bounds.Left + Shift) - 1, (int)MathF.Floor(bounds.Top) - 1);
        var (right, bottom) = ((int)MathF.Ceiling(bounds.Right + Shift) + 1, (int)MathF.Ceiling(bounds.Bottom) + 1);
        var box = new PixelRect(left, top, right - left, bottom - top);

        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var ink = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(Shift - left, -top);
        canvas.DrawPath(outline, ink);

        var coverage = bitmap.GetPixelSpan();
        var stride = bitmap.RowBytes;
        var pixels = new uint[box.Width * box.Height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = GlyphShades[coverage[i / box.Width * stride + i % box.Width]];
        return (box, pixels);
    }
}
