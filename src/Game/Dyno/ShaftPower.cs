namespace Dandeh.Game.Dyno;

/// <summary>The one horsepower of the dyno: its readouts, its graph and its wheel report show the same figure for the same pull.</summary>
public static class ShaftPower
{
    /// <summary>Revolutions per minute times N·m that make one horsepower.</summary>
    public const float PerHorsepower = 7127;

    /// <summary>Horsepower that a shaft gives; one that is being turned, as the engine is when the foot is off, gives none.</summary>
    public static float Of(float torque, float rpm) => MathF.Max(torque * rpm / PerHorsepower, 0);
}
