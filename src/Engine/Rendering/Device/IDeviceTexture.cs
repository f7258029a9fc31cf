namespace Dandeh.Engine.Rendering;

/// <summary>A texture on the graphics card.</summary>
public interface IDeviceTexture : IDisposable
{
    /// <summary>Replaces a part with RGBA bytes; their first row goes to the part's lowest v.</summary>
    void Write(PixelRect part, ReadOnlySpan<byte> pixels);
}
