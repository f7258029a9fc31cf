namespace Dandeh.Desktop.Tests;

/// <summary>Small made-up pictures, and ways to read and compare drawn ones.</summary>
static class Pixels
{
    /// <summary>A square sprite of one metre, painted from each pixel's place: (0, 0) at the top left to (1, 1).</summary>
    public static Sprite Paint(Func<Vector2, Color> colorAt, int side = 20)
    {
        var bytes = Enumerable.Range(0, side * side)
            .Select(i => colorAt(new Vector2(i % side + 0.5f, i / side + 0.5f) / side))
            .Select(c => (Color32)new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A))
            .SelectMany(c => new[] { c.R, c.G, c.B, c.A });
        return Sprite.From(new Texture(side, side, [.. bytes]), pixelsPerUnit: side);
    }

    public static Color32 At(this Texture picture, int x, int y)
    {
        var bytes = picture.ReadPixels().AsSpan((y * picture.Width + x) * 4);
        return new Color32(bytes[0], bytes[1], bytes[2], bytes[3]);
    }

    public static void Shows(this Texture picture, int x, int y, Color32 expected)
    {
        var seen = picture.At(x, y);
        int[] errors = [seen.R - expected.R, seen.G - expected.G, seen.B - expected.B, seen.A - expected.A];
        Assert.True(errors.All(error => Math.Abs(error) <= 3), $"At ({x}, {y}) there is {seen}, not {expected}.");
    }
}
