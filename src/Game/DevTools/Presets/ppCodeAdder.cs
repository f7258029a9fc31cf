/*
 * Compares six figures of each part with the public limits, which must be set before bppCheck
 * runs.
 */
namespace Dandeh.Game.DevTools.Presets;

/// <summary>Reports the body parts whose figures are over the limits.</summary>
public sealed class ppCodeAdder : Component
{
    /// <summary>
    /// Each check appends, so the results of earlier runs stay until a caller clears the list.
    /// </summary>
    public readonly List<string> checkResault = [];
    public float aeroMax, dfMax, priceMax, healthMax, atractMax, weightMax;
    public IReadOnlyList<bodyPartsPreset> bpp = [];

    public void bppCheck()
    {
        foreach (var part in bpp)
        {
            (string Name, float Value, float Limit)[] checks =
            [
                ("price", part.cost, priceMax), ("aero", part.aero, aeroMax), ("df", part.downforce, dfMax),
                ("weight", part.weight, weightMax), ("health", part.safety, healthMax), ("atract", part.atractivity, atractMax),
            ];
            // A figure equal to its limit passes. A part over two limits gives two lines, and a
            // limit left at 0 reports every figure above zero.
            checkResault.AddRange(checks.Where(check => check.Value > check.Limit).Select(check => $"{part.Name}  :{check.Name}|"));
        }
    }
}
