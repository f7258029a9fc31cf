namespace Dandeh.Game.CarData.Export;

/// <summary>A bottle's entry in the export.</summary>
public sealed record OCTAIN(
    string namee, float volume, float powerAdv, float damageAdv, float heatAdv, float reapAdv, float knockAdv, float consumeAdv);
