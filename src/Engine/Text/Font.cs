using SkiaSharp;

namespace Dandeh.Engine.Text;

/// <summary>One weight of the game's typeface, with a table of the characters that need no shaping.</summary>
sealed class Font
{
    public static readonly Font Regular = new("Vazirmatn-Regular.ttf");
    public static readonly Font Bold = new("Vazirmatn-Bold.ttf");

    const float MeasuringSize = 256;
    const int PersianDigits = 10;
    const int Latin = 256;

    readonly (ushort Glyph, float Advance)[] plain = new (ushort, float)[Latin + PersianDigits];

    Font(string file)
    {
        Typeface = SKTypeface.FromFile(Path.Combine(ContentFolders.Sources, "fonts", file))
            ?? throw new FileNotFoundException("The font is missing or damaged.", file);
        using var font = AtSize(MeasuringSize);
        var characters = Enumerable.Range(0, Latin).Concat(Enumerable.Range('۰', PersianDigits)).ToArray();
        var glyphs = font.GetGlyphs(characters);
        var widths = font.GetGlyphWidths(glyphs);
        for (var i = 0; i < plain.Length; i++)
            plain[i] = (glyphs[i], widths[i] / MeasuringSize);
    }

    public SKTypeface Typeface { get; }

    public static Font Of(bool bold) => bold ? Bold : Regular;

    /// <summary>Whether a character stands alone and keeps its place in a left-to-right line.</summary>
    public static bool IsPlain(char c) => c is (>= ' ' and <= '~') or (>= '۰' and <= '۹') or '°' or '·' or '×';

    /// <summary>A plain character's glyph, and its advance as a share of the size.</summary>
    public (ushort Glyph, float Advance) Plain(char c) => plain[c < Latin ? c : Latin + c - '۰'];

    public SKFont AtSize(float size) => new(Typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
}
