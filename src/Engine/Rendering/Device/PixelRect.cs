namespace Dandeh.Engine.Rendering;

/// <summary>A rectangle of whole pixels; in a viewport y counts from the bottom.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
