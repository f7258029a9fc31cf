namespace Dandeh.Game.Vehicle;

/// <summary>What the driver is doing, whether that is the player's keys or a rival's autopilot.</summary>
public sealed class VehicleInput
{
    public float Throttle { get; set => field = Pedal(value); }
    public float Brakes { get; set => field = Pedal(value); }
    public float Handbrake { get; set => field = Pedal(value); }

    /// <summary>The engagement asked of a manual clutch: 1 with the foot off the pedal, 0 with the pedal on the floor.</summary>
    public float Clutch { get; set => field = Pedal(value); } = 1;

    /// <summary>From −1 (left) to 1 (right).</summary>
    public float Steering { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp(value, -1f, 1f); }

    public bool Boost, Horn;

    /// <summary>Asks for a running engine to stop, or a stopped one to start, in the next step.</summary>
    public bool EngineStartStop;

    static float Pedal(float value) => value > 0 ? MathF.Min(value, 1) : 0;
}
