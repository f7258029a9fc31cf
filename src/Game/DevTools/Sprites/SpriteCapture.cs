namespace Dandeh.Game.DevTools.Sprites;

/// <summary>Photographs a tree of sprites that lies outside the scene, so that nothing in the scene has to be hidden or moved.</summary>
public static class SpriteCapture
{
    const int SmallestLimit = 32, LargestLimit = 16384;

    /// <summary>A picture's size, padding included, and its pixels to the metre.</summary>
    public readonly record struct Frame(int Width, int Height, int Padding, float PixelsPerUnit);

    public static int NormalizeAntiAliasing(int samples) => samples switch { < 2 => 1, 2 => 2, <= 4 => 4, _ => 8 };

    /// <summary>Lowers the density as far as content and padding need to fit.</summary>
    public static Frame CalculateOutputSize(Vector2 content, float pixelsPerUnit, int paddingPixels, int maxTextureSize)
    {
        var deviceLimit = Renderer.Current is { MaxTextureSize: > 0 } renderer ? renderer.MaxTextureSize : LargestLimit;
        var limit = Maths.Clamp(maxTextureSize, SmallestLimit, deviceLimit);
        var padding = Maths.Clamp(paddingPixels, 0, (limit - 1) / 2);
        var usable = Math.Max(1, limit - 2 * padding);
        var actual = MathF.Max(MathF.Min(pixelsPerUnit, MathF.Min(Fit(content.X), Fit(content.Y))), 0.001f);
        return new(Side(content.X), Side(content.Y), padding, actual);

        float Fit(float metres) => metres > float.Epsilon ? usable / metres : float.PositiveInfinity;
        int Side(float metres) => (int)Maths.Clamp(MathF.Ceiling(actual * metres) + 2 * padding, 1, limit);
    }

    /// <summary>The pixels to the metre that the finest of the sprites was baked with.</summary>
    public static float FinestDensity(IEnumerable<SpriteRenderer> renderers) => renderers.Select(renderer => renderer.Sprite!)
        .Select(sprite => sprite.Ink.IsEmpty ? 1 : sprite.PixelsPerUnit * sprite.Texture.Width / sprite.Ink.Width).Append(1).Max();

    public static (Vector3 Min, Vector3 Max) BoundsOf(IEnumerable<SpriteRenderer> renderers) => renderers
        .Select(renderer => renderer.Bounds)
        .Aggregate((all, one) => (Vector3.Min(all.Min, one.Min), Vector3.Max(all.Max, one.Max)));

    /// <summary>Looks along +z at the middle of the box. The colours come back premultiplied, as every texture holds them.</summary>
    /// <param name="refusal">What to report when the graphics card has no room for the picture.</param>
    public static Texture Shoot(Node tree, Vector3 min, Vector3 max, Frame frame, int antiAliasing, string refusal)
    {
        using var target = new RenderTarget(frame.Width, frame.Height, NormalizeAntiAliasing(antiAliasing));
        var (centre, depth) = ((min + max) / 2, max.Z - min.Z);
        var margin = MathF.Max(10, depth + 1);
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = frame.Height / (2 * frame.PixelsPerUnit),
            Near = 0.01f,
            Far = MathF.Max(100, 2 * margin + depth),
            Background = Color.Clear,
            Target = target,
        };
        new Node("Capture camera").With(camera).At(centre.X, centre.Y, min.Z - margin);
        try
        {
            camera.Render(tree);
        }
        catch (InvalidOperationException cause)
        {
            throw new InvalidOperationException(refusal, cause);
        }

        return target.Read();
    }

    public static void ConvertPremultipliedToStraightAlpha(Span<byte> rgba)
    {
        for (var pixel = 0; pixel < rgba.Length; pixel += 4)
        {
            int alpha = rgba[pixel + 3];
            foreach (ref var channel in rgba.Slice(pixel, 3))
                channel = (byte)(alpha == 0 ? 0 : Math.Min(255, (channel * 255 + alpha / 2) / alpha));
        }
    }

    /// <summary>Makes a renderer show a captured picture just as it was taken.</summary>
    public static void Present(SpriteRenderer renderer, Sprite picture)
    {
        (renderer.Sprite, renderer.Color, renderer.TiledSize) = (picture, Color.White, null);
        renderer.FlipX = renderer.FlipY = renderer.Masked = renderer.Additive = renderer.Hidden = false;
        renderer.Enabled = true;
    }
}
