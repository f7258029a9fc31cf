namespace Dandeh.Game.Vehicle;

/// <summary>Converts between revolutions per minute and radians per second.</summary>
public static class Rpm
{
    const float PerRadian = 60 / MathF.Tau;

    public static float From(float radiansPerSecond) => radiansPerSecond * PerRadian;

    public static float ToRadians(float rpm) => rpm / PerRadian;
}
