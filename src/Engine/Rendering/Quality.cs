namespace Dandeh.Engine.Rendering;

/// <summary>The player's graphics settings, which the renderer and the window follow from the next frame on.</summary>
public static class Quality
{
    /// <summary>
    /// At 1 the world has the window's own resolution. Below it is drawn coarser; from 1 to 3 it is drawn up to twice as fine
    /// and scaled down, which smooths it. The interface always has the window's resolution.
    /// </summary>
    public static float ResolutionFactor { get; set; } = 1;

    /// <summary>The most frames a second; 0 leaves it to the display's refresh.</summary>
    public static int FrameCap { get; set; }

    /// <summary>Whether a frame waits for the display before it is shown.</summary>
    public static bool VerticalSync { get; set; } = true;

    /// <summary>Pixels of the world's picture to one of the window's, along each side.</summary>
    internal static float WorldScale =>
        ResolutionFactor <= 1 ? MathF.Max(ResolutionFactor, 0.25f) : MathF.Min((1 + ResolutionFactor) / 2, 2);

    internal static void Reset() => (ResolutionFactor, FrameCap, VerticalSync) = (1, 0, true);
}
