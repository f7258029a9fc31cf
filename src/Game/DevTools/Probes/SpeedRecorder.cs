namespace Dandeh.Game.DevTools.Probes;

/// <summary>Logs how long a steady acceleration takes from one speed to another.</summary>
public sealed class SpeedRecorder : Component
{
    public float startSpeed, endSpeed, acceleration;

    public static float CalculateTimeToReachSpeed(float from, float to, float acceleration) => (to - from) / acceleration;

    protected override void OnStart() => Log.Info("Time to reach speed: " + CalculateTimeToReachSpeed(startSpeed, endSpeed, acceleration));
}
