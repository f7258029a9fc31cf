namespace Dandeh.Game.Vehicle;

/// <summary>How much of its grip a tyre gives at a slip: all of it with a little slip, and less once it spins or slides.</summary>
public static class TyreCurve
{
    public const float PeakSlip = 0.11f, SlidingGrip = 0.84f;

    /// <summary>The grip lost for each extra time its resting load that a tyre carries.</summary>
    const float LoadSensitivity = 0.07f;

    /// <summary>The most that it gives at this slip or a smaller one is 1; beyond the peak, that falls.</summary>
    public static float Limit(float slip) => Maths.Lerp(1, SlidingGrip, Maths.SmoothStep((slip - PeakSlip) / 0.6f));

    /// <summary>Slip per share of grip on the rising side, which is a parabola with its top at the peak.</summary>
    public static float Compliance(float slip) => PeakSlip / (2 - MathF.Min(slip / PeakSlip, 1));

    public static float LoadFactor(float load, float restingLoad) => MathF.Max(1 - LoadSensitivity * (load / restingLoad - 1), 0.7f);
}
