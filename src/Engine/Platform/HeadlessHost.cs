/*
 * Stands in for a real machine by storing each request in a property that can be read back, while
 * the settable properties choose what the host reports about itself.
 */
namespace Dandeh.Engine.Platform;

/// <summary>The host of a run without a window: it remembers what it was asked to do.</summary>
public sealed class HeadlessHost : IHost
{
    public List<string> OpenedUrls { get; } = [];
    public List<(float Strength, TimeSpan Duration)> Rumbles { get; } = [];
    public CursorShape Cursor { get; private set; }
    public Texture? ArrowPicture { get; private set; }
    public bool TextEntry { get; private set; }
    public string Clipboard { get; set; } = "";
    public int MemoryMegabytes { get; set; } = 8192;
    public bool CanRumble { get; set; }
    public bool CanOpenUrls { get; set; } = true;

    /// <summary>
    /// An address is recorded only when it is accepted, so a refused one leaves no trace but the
    /// false result.
    /// </summary>
    public bool OpenUrl(string url)
    {
        if (CanOpenUrls)
            OpenedUrls.Add(url);
        return CanOpenUrls;
    }

    public void Rumble(float strength, TimeSpan duration) => Rumbles.Add((strength, duration));

    public void SetCursor(CursorShape shape) => Cursor = shape;

    /// <summary>
    /// Only the picture is kept; the hot spot is dropped.
    /// </summary>
    public void SetArrowPicture(Texture? picture, Vector2 hotSpot) => ArrowPicture = picture;

    public void SetTextEntry(bool on) => TextEntry = on;
}
