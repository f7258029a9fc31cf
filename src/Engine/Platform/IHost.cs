namespace Dandeh.Engine.Platform;

public enum CursorShape { Arrow, Hand, Text, Move }

/// <summary>What the engine asks of the machine around it, apart from drawing and sound.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    /// <summary>Whether a gamepad that can rumble is plugged in.</summary>
    bool CanRumble { get; }

    /// <summary>The machine's whole memory; 0 when it is unknown.</summary>
    int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Hands an address to the system's handler; false when none answers.</summary>
    bool OpenUrl(string url);

    /// <summary>Strength runs from 0 to 1.</summary>
    void Rumble(float strength, TimeSpan duration);

    /// <summary>Asks for a window of that many pixels; <see cref="Screen"/> follows once it has been granted.</summary>
    void RequestSize(int width, int height) => Screen.Resize(width, height);

    void SetCursor(CursorShape shape);

    /// <summary>Shows a picture in place of the arrow, with the pixel that points; null brings the arrow back.</summary>
    void SetArrowPicture(Texture? picture, Vector2 hotSpot);

    /// <summary>Switches the delivery of typed text on or off.</summary>
    void SetTextEntry(bool on);
}
