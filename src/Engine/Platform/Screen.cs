namespace Dandeh.Engine.Platform;

/// <summary>The window's size. The interface is designed in points and always has at least <see cref="DesignSize"/> of them.</summary>
public static class Screen
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>In pixels.</summary>
    public static int Width { get; private set; } = (int)DesignSize.X;

    /// <summary>In pixels.</summary>
    public static int Height { get; private set; } = (int)DesignSize.Y;

    public static float PixelsPerPoint => MathF.Min(Width / DesignSize.X, Height / DesignSize.Y);

    public static Vector2 SizeInPoints => new Vector2(Width, Height) / PixelsPerPoint;

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>From pixels with y up, as the pointer and the cameras count, to interface points with y down.</summary>
    public static Vector2 ToPoints(Vector2 pixels) => new Vector2(pixels.X, Height - pixels.Y) / PixelsPerPoint;

    /// <summary>The reverse of <see cref="ToPoints"/>.</summary>
    public static Vector2 ToPixels(Vector2 points) => new(points.X * PixelsPerPoint, Height - points.Y * PixelsPerPoint);
}
