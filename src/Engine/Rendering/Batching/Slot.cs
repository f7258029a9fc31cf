namespace Dandeh.Engine.Rendering;

/// <summary>Where a picture lies on the graphics card: its texture, and the texture coordinates of its top left and its extent.</summary>
readonly record struct Slot(IDeviceTexture Texture, Vector2 Origin, Vector2 Extent)
{
    /// <summary>The texture coordinates of a point given from (0, 0) at the picture's top left to (1, 1).</summary>
    public Vector2 At(Vector2 share) => Origin + Extent * share;
}
