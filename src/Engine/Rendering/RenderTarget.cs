namespace Dandeh.Engine.Rendering;

/// <summary>An off-screen picture that a camera draws into. Dispose it to give its memory on the graphics card back.</summary>
public sealed class RenderTarget : IDisposable
{
    /// <summary>A card that can't give that many samples a pixel gives one.</summary>
    public RenderTarget(int width, int height, int samples = 1)
    {
        (Width, Height, Samples) = (Math.Max(width, 1), Math.Max(height, 1), samples);
        var texture = new Texture(Width, Height, opaque: false, ReadInto) { Target = this };
        Sprite = Sprite.From(texture, nameof(RenderTarget));
    }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>The live picture, for the interface or the world.</summary>
    public Sprite Sprite { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>A copy of the picture as it is now.</summary>
    public Texture Read() => new(Width, Height, Sprite.Texture.ReadPixels());

    public void Dispose() => IsDisposed = true;

    void ReadInto(Span<byte> pixels) => Renderer.Required.Read(this, Width, Height, pixels);
}
