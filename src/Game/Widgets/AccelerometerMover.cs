namespace Dandeh.Game.Widgets;

/// <summary>Lets its node lean after the tilt, which the arrow keys give.</summary>
public sealed class AccelerometerMover : Component
{
    public float sensitivity = 0.5f;

    /// <summary>Limits of the local position itself, not of the offset.</summary>
    public float maxX = 2, minX = -2, maxZ = 2, minZ = -2;
    public float smoothSpeed = 5;

    Vector3 initialLocalPos;

    public void ResetPosition() => Node.LocalPosition = initialLocalPos;

    protected override void OnStart() => initialLocalPos = Node.LocalPosition;

    protected override void OnFrame()
    {
        var lean = Keyboard.Tilt * sensitivity;
        var target = Node.LocalPosition with
        {
            X = Maths.Clamp(initialLocalPos.X + lean.Y, minX, maxX),
            Z = Maths.Clamp(initialLocalPos.Z + lean.X, minZ, maxZ),
        };
        Node.LocalPosition = Maths.Lerp(Node.LocalPosition, target, smoothSpeed * Clock.Delta);
    }
}
