using SkiaSharp;
using Topten.RichTextKit;

namespace Dandeh.Engine.Text;

/// <summary>Joins, orders and wraps text, always in the game's own font, so that it looks the same on every machine.</summary>
sealed class Shaper : FontMapper, ICharacterMatcher
{
    const int BoldWeight = 700;

    /// <summary>Held while the block that <see cref="Shape"/> returned is read: there is only one.</summary>
    public static readonly Lock Gate = new();

    static readonly TextBlock Block = new();
    static readonly Dictionary<(float Size, bool Bold), Style> Styles = [];

    static Shaper()
    {
        var shaper = new Shaper();
        Default = shaper;
        FontFallback.CharacterMatcher = shaper;
    }

    public static TextBlock Shape(ReadOnlySpan<char> text, TextStyle style, bool rightToLeft, float maxWidth)
    {
        Block.Clear();
        Block.BaseDirection = rightToLeft ? Topten.RichTextKit.TextDirection.RTL : Topten.RichTextKit.TextDirection.LTR;
        Block.Alignment = TextAlignment.Left;
        Block.MaxWidth = float.IsFinite(maxWidth) ? MathF.Max(maxWidth, 1) : null;
        Block.MaxLines = style.MaxLines > 0 ? style.MaxLines : null;
        Block.AddText(Printable(text, text.Length <= 512 ? stackalloc char[text.Length] : new char[text.Length]), StyleOf(style));
        Block.Layout();
        return Block;
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => Font.Of(style.FontWeight >= BoldWeight).Typeface;

    public SKTypeface MatchCharacter(string familyName, int weight, int width, SKFontStyleSlant slant, string[] bcp47, int character) =>
        null!;

    static Style StyleOf(TextStyle style)
    {
        if (!Styles.TryGetValue((style.Size, style.Bold), out var found))
            Styles[(style.Size, style.Bold)] = found = new Style { FontSize = style.Size, FontWeight = style.Bold ? BoldWeight : 400 };
        return found;
    }

    /// <summary>Text from other players can hold anything: control characters become spaces, half characters question marks.</summary>
    static ReadOnlySpan<char> Printable(ReadOnlySpan<char> text, Span<char> into)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var paired = (i > 0 && char.IsSurrogatePair(text[i - 1], c)) || (i + 1 < text.Length && char.IsSurrogatePair(c, text[i + 1]));
            var unprintable = c != '\n' && (char.IsControl(c) || c is '\u2028' or '\u2029');
            into[i] = unprintable ? ' ' : char.IsSurrogate(c) && !paired ? '?' : c;
        }
        return into;
    }
}
