/*
 * Times frames of eleven layers and of one and divides the difference by ten, so that the cost
 * common to both cancels out.
 */
namespace Dandeh.Bench;

/// <summary>What one blended, textured, full-screen layer costs: the yardstick by which machines are compared.</summary>
static class FillFigures
{
    const int Layers = 10;

    public static IEnumerable<Figure> Measure()
    {
        var screen = new Rect(Vector2.Zero, Screen.DesignSize);
        var (width, height) = ((int)screen.Width, (int)screen.Height);
        // Four bytes a pixel, filled from a fixed seed so that each run draws the same noise.
        var noise = new byte[width * height * 4];
        new Random(1).NextBytes(noise);
        var layer = Sprite.From(new Texture(width, height, noise));
        yield return new("fill.layer_ms", (Time(1 + Layers) - Time(1)) / Layers, "ms");

        double Time(int layers) => Timings.Of(60, () =>
        {
            Journey.Renderer.DrawFrame(width, height, 1, painter =>
            {
                for (var i = 0; i < layers; i++)
                    painter.Sprite(layer, screen, Color.White);
            });
            Journey.Renderer.Finish();
        }).Median;
    }
}
