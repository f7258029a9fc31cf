using System.Collections;

namespace Dandeh.Game.Avatar;

/// <summary>Makes up an avatar. This base changes nothing.</summary>
public class scrObj_Randomizer
{
    public virtual IEnumerator randomizeAll(CharacterCustomization customizer)
    {
        yield break;
    }

    /// <summary>A normal sample, cut off at -1 and 1, then scaled and shifted.</summary>
    public static float GenerateNormalRandom(float stdDev, float scale = 1, float bias = 0)
    {
        var radius = MathF.Sqrt(-2 * MathF.Log(MathF.Max(1 - Rng.Value, float.Epsilon)));
        return Math.Clamp(radius * MathF.Sin(MathF.Tau * (1 - Rng.Value)) * stdDev, -1, 1) * scale + bias;
    }
}
