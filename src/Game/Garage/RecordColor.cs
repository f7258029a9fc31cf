namespace Dandeh.Game.Garage;

/// <summary>A colour as records and presets write it: "#RRGGBBAA".</summary>
public static class RecordColor
{
    public static string Write(Color32 color) => $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    /// <summary>Six digits are opaque; a text that is no colour is opaque white.</summary>
    public static Color32 Read(string? text) => text is ['#', ..] && Color.TryParse(text, out var color) ? color : Color.White;
}
