/*
 * Paints shapes, sprites and text on a black frame and checks single pixels of the result. Draw
 * hands the test's paint action to the renderer that Journey shares, then reads the frame back.
 * Paint coordinates run from 0 to 100 whatever the scale, while the frame grows with it, so pixel
 * positions have to be multiplied by the scale.
 */
using static Dandeh.Engine.Mathematics.Color;

namespace Dandeh.Desktop.Tests;

public sealed class PainterTests : IDisposable
{
    static readonly Rect All = new(0, 0, 100, 100);

    readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_rounded_box_has_sharp_sides_and_smooth_corners_at_any_scale(int scale)
    {
        // The odd 0.1 has to be snapped away: at scale 3 the side would fall at 30.3, yet pixel 29
        // must be black and pixel 30 fully green.
        var frame = Draw(painter => painter.RoundedRect(new(10.1f, 10.1f, 80, 80), 20, Red, 2, Green), scale);

        frame.Shows(10 * scale - 1, 50 * scale, Black);
        frame.Shows(10 * scale, 50 * scale, Green);
        frame.Shows(12 * scale - 1, 50 * scale, Green);
        frame.Shows(12 * scale, 50 * scale, Red);
        frame.Shows(14 * scale, 14 * scale, Black);
        // This row crosses the corner's outer curve near x = 21.3 (30 - √(20² - 18²)), so some
        // pixel there must be a mix with black.
        var acrossTheCorner = Enumerable.Range(10 * scale, 15 * scale).Select(x => frame.At(x, 12 * scale));
        Assert.Contains(acrossTheCorner, pixel => pixel.R + pixel.G is > 30 and < 220);
    }

    [Fact]
    public void Clips_nest_follow_the_transform_and_cost_no_draw_call()
    {
        var frame = Draw(painter =>
        {
            painter.Opacity = 0.5f;
            painter.PushClip(new(0, 0, 50, 100));
            painter.Transform = Matrix3x2.CreateTranslation(0, 50);
            // The move applies to this clip but not to the earlier one: it lands on y 50 to 75,
            // and together they leave x 25 to 50. After the pop, x below 50 still holds for the
            // green bar.
            painter.PushClip(new(25, 0, 75, 25));
            painter.Fill(All, Red);
            painter.PopClip();
            painter.Fill(new(0, 30, 100, 20), Green);
        });

        frame.Shows(49, 74, new Color(0.5f, 0, 0));
        frame.Shows(40, 90, new Color(0, 0.5f, 0));
        Assert.All([(50, 60), (24, 60), (40, 49), (40, 75), (60, 90)], ((int X, int Y) at) => frame.Shows(at.X, at.Y, Black));
        Assert.Equal(1, Journey.Renderer.DrawCalls);
    }

    [Fact]
    public void Wedges_and_arcs_run_clockwise_from_the_top()
    {
        var square = Pixels.Paint(_ => Red);
        var frame = Draw(painter =>
        {
            // From the centre, (95, 85) lies at about 128 degrees and (85, 95) at about 142, on
            // either side of the wedge's end at 135. The arc's negative angle takes it back over
            // the upper left quarter.
            painter.SpriteRadial(square, All, White, 0, 135);
            painter.Arc(All.Centre, 30, 6, 0, -90, Green);
        });

        frame.Shows(95, 5, Red);
        frame.Shows(95, 85, Red);
        frame.Shows(85, 95, Black);
        frame.Shows(29, 29, Green);
        frame.Shows(29, 71, Black);
    }

    [Theory]
    [InlineData(100, 10)]
    [InlineData(50, 20)]
    public void A_sliced_sprite_keeps_its_border_by_its_pixels_per_unit(float pixelsPerUnit, int border)
    {
        var texture = Pixels.Paint(at => at.X < 0.25f ? Red : Blue, side: 40).Texture;
        var sprite = new Sprite("frame", texture, new(40), new(0, 0, 40, 40), default, 100, border: new(10));
        // The border is 10 texture pixels, so halving the pixels per unit from 100 to 50 doubles
        // its drawn width to 20.
        var frame = Draw(painter => painter.Sliced(sprite.WithPixelsPerUnit(pixelsPerUnit), All, White));

        frame.Shows(border - 2, 50, Red);
        frame.Shows(border + 2, 50, Blue);
    }

    [Fact]
    public void Text_fills_its_measured_box_and_characters_that_the_font_lacks_do_no_harm()
    {
        var (word, odd) = (new TextLayout(), new TextLayout());
        word.Set("سلام", new(30));
        odd.Set("😀中\ud800\0\u202e", new(500));
        var frame = Draw(painter => painter.Text(word, new(10, 10), White));
        var inked = Enumerable.Range(0, 100 * 100).Select(i => new Vector2(i % 100, i / 100))
            .Where(at => frame.At((int)at.X, (int)at.Y).R > 128).ToList();
        // Aggregate throws on an empty list, so text that leaves no ink fails here too.
        var (min, max) = (inked.Aggregate(Vector2.Min), inked.Aggregate(Vector2.Max));

        Assert.InRange(min.X - 10, 0, 4);
        Assert.InRange(10 + word.Size.X - max.X, 0, 4);
        Assert.True(min.Y >= 10 && max.Y <= 10 + word.Size.Y);
        // No pixel is checked: the draw passes if it does not throw.
        Draw(painter => painter.Text(odd, default, White), scale: 3);
    }

    static Texture Draw(Action<Painter> paint, int scale = 1)
    {
        Journey.Renderer.DrawFrame(100 * scale, 100 * scale, scale, paint);
        return Journey.Renderer.ReadFrame();
    }
}
