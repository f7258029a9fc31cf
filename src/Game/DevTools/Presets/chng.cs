namespace Dandeh.Game.DevTools.Presets;

/// <summary>Takes the folders off the sprite names of body parts, and names a missing brake light after its part.</summary>
public sealed class chng : Component
{
    public IReadOnlyList<bodyPartsPreset> bpps = [];

    public void doIt()
    {
        foreach (var part in bpps)
        {
            (part.org, part.paint) = (Trimmed(part.org, fewestPieces: 2), Trimmed(part.paint, fewestPieces: 2));
            (part.light, part.flasherlight, part.brakelight) = (Trimmed(part.light), Trimmed(part.flasherlight), Trimmed(part.brakelight));
            if (part.brakelight == "")
                part.brakelight = part.org + "-BL";
        }
    }

    static string Trimmed(string name, int fewestPieces = 3) =>
        name.Split('/') is { Length: <= 3 } pieces && pieces.Length >= fewestPieces ? pieces[^1] : name;
}
