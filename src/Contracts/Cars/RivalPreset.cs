namespace Dandeh.Contracts.Cars;

/// <summary>A car shipped with the game for the computer to drive: an offline rival or a police car.</summary>
public sealed class RivalPreset : Preset
{
    /// <summary>The driver's name.</summary>
    public string title = "";
    public string model = "";

    /// <summary>How far the driver dares to press the throttle on the drag strip.</summary>
    public float nerve = 1;

    /// <summary>The car record; the catalogue generates it from the model's factory record and the entry's changes.</summary>
    public string Record { get; set; } = "";
}
