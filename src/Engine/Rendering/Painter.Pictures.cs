namespace Dandeh.Engine.Rendering;

// Sprites and text.
public sealed partial class Painter
{
    /// <summary>Glyphs up to this many pixels are rasterised at their own size; larger ones in steps, and stretched.</summary>
    const float LargestExactGlyph = 64;
    const float LargestGlyph = 256;

    /// <summary>Places across a pixel at which a glyph can start; joined letters need them to meet cleanly.</summary>
    const float GlyphPhases = 3;

    static readonly Rect Whole = new(0, 0, 1, 1);

    /// <summary>Stretches the sprite's canvas over the rectangle.</summary>
    public void Sprite(Sprite sprite, Rect rect, Color color) => SpritePart(sprite, rect, color, Whole);

    /// <summary>Draws, in its place, the part of the stretched sprite given from (0, 0) at the top left to (1, 1).</summary>
    public void SpritePart(Sprite sprite, Rect rect, Color color, Rect part01)
    {
        if (color.A <= 0 || !Shows(rect))
            return;
        var box = new Rect(rect.Position + rect.Size * part01.Position, rect.Size * part01.Size);
        var canvas = new Rect(sprite.Size * part01.Position, sprite.Size * part01.Size);
        Region(sprite, SlotFor(sprite, rect.Size / sprite.Size * Zoom), canvas, box, toPixels, Tint(color));
    }

    /// <summary>Stretches only the middle of the sprite. Its border shrinks as its pixels per unit rise above the default.</summary>
    public void Sliced(Sprite sprite, Rect rect, Color color)
    {
        if (color.A <= 0 || !Shows(rect))
            return;
        var (box, space) = Place(rect);
        var border = sprite.Border;
        var scale = Zoom * Assets.Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        scale = MathF.Min(scale, MathF.Min(box.Width / (border.X + border.Z), box.Height / (border.Y + border.W)));
        var slot = SlotFor(sprite, new Vector2(scale));
        ReadOnlySpan<float> us = [0, border.X, sprite.Size.X - border.Z, sprite.Size.X];
        ReadOnlySpan<float> vs = [0, border.Y, sprite.Size.Y - border.W, sprite.Size.Y];
        ReadOnlySpan<float> xs = [box.X, box.X + border.X * scale, box.Right - border.Z * scale, box.Right];
        ReadOnlySpan<float> ys = [box.Y, box.Y + border.Y * scale, box.Bottom - border.W * scale, box.Bottom];
        for (var patch = 0; patch < 9; patch++)
        {
            var (x, y) = (patch % 3, patch / 3);
            var canvas = Rect.FromEdges(us[x], vs[y], us[x + 1], vs[y + 1]);
            Region(sprite, slot, canvas, Rect.FromEdges(xs[x], ys[y], xs[x + 1], ys[y + 1]), space, Tint(color));
        }
    }

    /// <summary>Draws a wedge of the sprite around the rectangle's centre, clockwise from the top.</summary>
    public void SpriteRadial(Sprite sprite, Rect rect, Color color, float startDegrees, float sweepDegrees)
    {
        if (color.A <= 0 || !Shows(rect))
            return;
        var stretch = rect.Size / sprite.Size;
        var slot = SlotFor(sprite, stretch * Zoom);
        var ink = new Rect(sprite.Ink.Position * stretch - rect.Size / 2, sprite.Ink.Size * stretch);
        var from = MathF.Min(startDegrees, startDegrees + sweepDegrees);
        Span<Vertex> wedge = stackalloc Vertex[Vertex.MostCorners];
        for (var left = MathF.Min(MathF.Abs(sweepDegrees), 360); left > 0; left -= 90, from += 90)
        {
            FillCorners(wedge, ink, Matrix3x2.Identity, slot, Whole, Tint(color));
            var count = Vertex.Cut(wedge, 4, Bearing(from + 90), 0);
            count = Vertex.Cut(wedge, count, Bearing(from + MathF.Min(left, 90) - 90), 0);
            foreach (ref var corner in wedge[..count])
                corner.Position = new Vector4(Vector2.Transform(corner.Position.AsVector2() + rect.Centre, toPixels), 0, 1);
            Emit(wedge[..count], slot.Texture);
        }
    }

    public void Text(TextLayout layout, Vector2 topLeft, Color color)
    {
        if (color.A <= 0 || !Shows(new Rect(topLeft, layout.Size).Inset(-layout.Style.Size / 2)))
            return;
        var size = layout.Style.Size * Zoom;
        var exact = IsUpright && size <= LargestExactGlyph && MathF.Abs(toPixels.M11 - toPixels.M22) < 0.01f;
        var rasterSize = size <= LargestExactGlyph
            ? MathF.Max(MathF.Round(size * 2) / 2, 1)
            : MathF.Min(MathF.Ceiling(size / 16) * 16, LargestGlyph);
        var (font, ink) = (Font.Of(layout.Style.Bold), Tint(color));
        var reach = clip.Inset(-2 * size);

        // The first glyph starts on a pixel, so that a label looks the same wherever it stands.
        var start = Vector2.Transform(topLeft, toPixels);
        var nudge = Vector2.Round(start) - start;
        foreach (var glyph in layout.Glyphs)
        {
            var origin = Vector2.Transform(topLeft + glyph.Origin, toPixels);
            if (!reach.Contains(origin))
                continue;
            var x = MathF.Round((origin.X + nudge.X) * GlyphPhases);
            var phase = exact ? x - MathF.Floor(x / GlyphPhases) * GlyphPhases : 0;
            var (slot, box) = textures.Get(Stencil.Glyph(font, glyph.Id, rasterSize, phase / GlyphPhases));
            if (box.Width == 0)
                continue;
            var space = exact
                ? Matrix3x2.CreateTranslation((x - phase) / GlyphPhases, MathF.Round(origin.Y + nudge.Y))
                : Matrix3x2.CreateScale(layout.Style.Size / rasterSize) * (toPixels with { Translation = origin });
            Emit(new Rect(box.X, box.Y, box.Width, box.Height), space, slot, Whole, ink);
        }
    }

    Slot SlotFor(Sprite sprite, Vector2 pixelsPerUnit)
    {
        var texelsPerUnit = sprite.Texture.Width / sprite.Ink.Width;
        return textures.Get(sprite.Texture, TextureCache.LevelFor(texelsPerUnit / MathF.Max(pixelsPerUnit.X, pixelsPerUnit.Y)));
    }

    /// <summary>Stretches a region of a sprite's canvas over a box, drawing only where it has ink.</summary>
    void Region(Sprite sprite, in Slot slot, Rect canvas, Rect box, in Matrix3x2 space, Color32 color)
    {
        var inked = canvas.Intersect(sprite.Ink);
        if (inked.IsEmpty || box.IsEmpty)
            return;
        var stretch = box.Size / canvas.Size;
        var part = new Rect((inked.Position - sprite.Ink.Position) / sprite.Ink.Size, inked.Size / sprite.Ink.Size);
        var place = new Rect(box.Position + (inked.Position - canvas.Position) * stretch, inked.Size * stretch);
        Emit(place, space, slot, part, color, sprite.Texture.Opaque);
    }
}
