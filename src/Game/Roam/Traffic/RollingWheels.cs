namespace Dandeh.Game.Roam;

/// <summary>Turns the wheel pictures of a car that has no wheels of its own.</summary>
public sealed class RollingWheels : Component
{
    /// <summary>Degrees a second. Any faster, and the spokes would seem to stand or run backwards.</summary>
    const float FastestSpin = 1150;

    public required RigidBody Body;

    /// <summary>Each is scaled to its radius.</summary>
    public required IReadOnlyList<Node> Wheels;

    protected override void OnFrame()
    {
        for (var i = 0; i < Wheels.Count; i++)
        {
            var spin = MathF.Min(Body.Speed / Wheels[i].LocalScale.Y * Maths.RadiansToDegrees, FastestSpin);
            Wheels[i].Rotate(new(spin * Clock.Delta, 0, 0));
        }
    }
}
