namespace Dandeh.Engine.Rendering;

/// <summary>A picture on the graphics card that can be drawn into.</summary>
public interface IDeviceTarget : IDisposable
{
    /// <summary>What was drawn up to the last <see cref="Resolve"/>, bottom row first.</summary>
    IDeviceTexture Texture { get; }

    /// <summary>Merges the samples into the texture.</summary>
    void Resolve();
}
