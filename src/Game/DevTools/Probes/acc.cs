namespace Dandeh.Game.DevTools.Probes;

/// <summary>Moves its node over the ground with the arrow keys, faster the longer they are held.</summary>
public sealed class acc : Component
{
    /// <summary>In m/s² and m/s.</summary>
    public float acceleration = 10, maxSpeed = 50;

    float currentSpeed;

    protected override void OnFrame()
    {
        var direction = new Vector3(Keyboard.Axis(Key.Left, Key.Right), 0, Keyboard.Axis(Key.Down, Key.Up)).Normalized();
        currentSpeed = direction == Vector3.Zero ? 0 : Maths.Clamp(currentSpeed + acceleration * Clock.Delta, 0, maxSpeed);
        Node.Translate(direction * currentSpeed * Clock.Delta);
    }
}
