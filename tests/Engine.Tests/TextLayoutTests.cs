/*
 * Checks how text is shaped, ordered, wrapped and edited. The helper Set lays a text out in a
 * fresh TextLayout, with no width limit unless one is given, and Selection collects the rects of a
 * range of chars. Tests read positions from those rects and from the caret, so they do not depend
 * on the font's exact widths. Indices count UTF-16 chars, which is why marks and emoji need cases
 * of their own.
 */
using CsCheck;

namespace Dandeh.Engine.Tests;

public sealed class TextLayoutTests
{
    static readonly TextStyle Body = new(16);

    [Fact]
    public void Persian_letters_join_unless_a_half_space_parts_them()
    {
        // Start, middle and end of a word each have their own glyph, and none of them is the one
        // for the letter standing alone. A half space between two letters brings back the lone
        // form for both.
        Assert.Equal(3, Glyphs("ببب").Distinct().Count());
        Assert.Empty(Glyphs("ببب").Intersect(Glyphs("ب")));
        Assert.Equal(2, Glyphs("ب\u200cب").Count(glyph => glyph == Glyphs("ب")[0]));

        static ushort[] Glyphs(string text) => [.. Set(text).Glyphs.ToArray().Select(glyph => glyph.Id)];
    }

    [Theory]
    [InlineData("سلام Ali 123", TextDirection.Auto, "Ali 123 مالس")]
    [InlineData("12 سکه", TextDirection.Auto, "هکس 12")]
    [InlineData("Ali رفت", TextDirection.Auto, "تفر Ali")]
    [InlineData("Ali رفت", TextDirection.LeftToRight, "Ali تفر")]
    [InlineData("۱۲ hp", TextDirection.Auto, "۱۲ hp")]
    [InlineData("ok!", TextDirection.RightToLeft, "!ok")]
    public void Runs_of_either_direction_stand_in_reading_order(string text, TextDirection direction, string fromTheLeft)
    {
        var layout = Set(text, Body with { Direction = direction });
        // Sorts the chars by where they stand on the line, so the expected strings read strictly
        // from left to right. In "12 سکه" the first letter is Persian, so the line runs from the
        // right and 12 stands at its right end.
        var order = Enumerable.Range(0, text.Length).OrderBy(i => Selection(layout, i, i + 1).Single().Centre.X);

        Assert.Equal(fromTheLeft, string.Concat(order.Select(i => text[i])));
    }

    [Fact]
    public void Lines_wrap_start_at_the_right_and_are_cut_at_the_limit()
    {
        const string Sentence = "این جمله در یک خط کوتاه جا نمی‌شود و می‌شکند";
        var wrapped = Set(Sentence, maxWidth: 120);
        Assert.True(wrapped is { LineCount: > 2, Size.X: <= 121, IsCut: false });
        // The last line ends at the full width, which shows that it is set against the right edge.
        Assert.Equal(wrapped.Size.X, Selection(wrapped, 0, Sentence.Length)[^1].Right, 0.5f);

        Assert.True(Set(Sentence, Body with { MaxLines = 2 }, maxWidth: 120) is { LineCount: 2, Size.X: <= 121, IsCut: true });
        // A text given exactly its own width must not wrap through rounding.
        Assert.Equal(1, Set(Sentence, maxWidth: Set(Sentence).Size.X).LineCount);
        // A line break at the end opens an empty line, where a caret can stand.
        Assert.Equal(2, Set("خط\n").LineCount);
        // The text is the same but the width limit is gone, so Set must lay it out again and
        // return true.
        Assert.True(wrapped.Set(Sentence, Body) && wrapped.LineCount == 1);
    }

    [Theory]
    [InlineData("سلام", -1)]
    [InlineData("من و ", -1)]
    [InlineData("Ali 12 ", 1)]
    public void The_caret_moves_on_with_every_character_and_a_click_finds_it_again(string text, int direction)
    {
        var layout = Set(text);
        // One caret before each char and one after the last, hence Length + 1.
        var carets = Enumerable.Range(0, text.Length + 1).Select(i => layout.CaretRect(i).Centre).ToList();

        Assert.All(carets.Zip(carets.Skip(1)), pair => Assert.Equal(direction, MathF.Sign(pair.Second.X - pair.First.X)));
        Assert.Equal(Enumerable.Range(0, text.Length + 1), carets.Select(layout.IndexAt));
        // The carets span the whole width, so spaces at the end must count towards it.
        Assert.Equal(layout.Size.X, MathF.Abs(carets[^1].X - carets[0].X), 0.5f);
    }

    [Fact]
    public void The_caret_steps_over_marks_and_pairs_whole()
    {
        // The letter and its mark take indices 0 and 1, the emoji 2 and 3, and "a" 4. Stops are
        // therefore 0, 2, 4 and 5, and at either end the caret stays where it is.
        var layout = Set("بَ😀a");

        Assert.Equal([2, 4, 5, 5], new[] { 0, 2, 4, 5 }.Select(index => layout.NextCaret(index, 1)));
        Assert.Equal([0, 0, 2, 4], new[] { 0, 2, 4, 5 }.Select(index => layout.NextCaret(index, -1)));
    }

    [Fact]
    public void Whatever_another_player_sends_can_be_set_and_edited()
    {
        // Includes control chars, direction overrides that are never closed, and the two halves of
        // an emoji as separate picks, so lone surrogates turn up too.
        var characters = Gen.Char["سلام ab12۱۲()َ \n\r\t\0\u200c\u202e\u2067\u2029\u0085\ud83d\ude00中"];
        Gen.Select(Gen.String[characters, 0, 24], Gen.Float[0, 90], Gen.Int[0, 2]).Sample((text, width, maxLines) =>
        {
            var layout = Set(text, Body with { MaxLines = maxLines }, width);
            Assert.True(layout.LineCount >= 1 && float.IsFinite(layout.Size.X));
            for (var i = 0; i <= text.Length; i++)
                Assert.InRange(layout.IndexAt(layout.CaretRect(i).Centre), 0, text.Length);
            // A backwards range, as from a selection dragged towards the start, must not throw.
            Selection(layout, text.Length, 0);
        }, iter: 3000);
    }

    [Fact]
    public void A_gauge_changes_its_figure_without_allocating_and_an_unchanged_text_is_free()
    {
        var (gauge, label) = (Set("888.8 km/h"), Set("سرعت"));
        label.Set("سرعت", Body);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The label's limit goes from none to 300, yet the text fits both, so Set returns false.
        // Both calls stand between the two readings, so neither may allocate.
        var (changed, unchanged) = (gauge.Set("۱۲۰ km/h", Body), label.Set("سرعت", Body, maxWidth: 300));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(changed && !unchanged);
        Assert.Equal(Set("120", Body with { Direction = TextDirection.RightToLeft }).Size.X, Set("120").Size.X, 0.5f);
    }

    static TextLayout Set(string text, TextStyle? style = null, float maxWidth = float.PositiveInfinity)
    {
        var layout = new TextLayout();
        layout.Set(text, style ?? Body, maxWidth);
        return layout;
    }

    static List<Rect> Selection(TextLayout layout, int from, int to)
    {
        var rects = new List<Rect>();
        layout.SelectionRects(from, to, rects);
        return rects;
    }
}
