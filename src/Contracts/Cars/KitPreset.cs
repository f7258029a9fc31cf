namespace Dandeh.Contracts.Cars;

/// <summary>A repair or wash kit. The workshops know the four by name: "body", "eng", "wash" and "polish".</summary>
public sealed class KitPreset : Preset
{
    public string title = "", pic = "", info = "";
}
