namespace Dandeh.Engine.Mathematics;

/// <summary>
/// Changes a float by amounts that can be smaller than its own steps, such as a frame's wear of a value near 100, keeping what the
/// float could not take yet for the next change, so that many small changes add up to what they would in one.
/// </summary>
public struct Remainder
{
    double owed;

    /// <summary>The value changed by the amount and held within the bounds; what goes beyond a bound is not owed.</summary>
    public float Apply(float value, double amount, float least, float most)
    {
        owed += amount;
        var sum = value + owed;
        var changed = (float)Math.Clamp(sum, least, most);
        owed = sum <= least || sum >= most ? 0 : owed - ((double)changed - value);
        return changed;
    }
}
