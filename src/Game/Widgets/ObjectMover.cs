/*
 * Turns speed into a step for each frame and hands it to the motion that moveType selects. Drifts
 * and spins add the step to the node's present pose, while ping-pongs and circles are tied to
 * startPosition, which OnStart records. Their progress lives in pingPongValue, angle, delayTimer
 * and state; ResetMovement clears these and restores the position, but leaves rotation and
 * zDirection alone.
 */
namespace Dandeh.Game.Widgets;

/// <summary>Decorative motion: drifting, spinning, going to and fro, or circling.</summary>
public sealed class ObjectMover : Component
{
    enum MoveState { GoingToMax, ReturningToMin, Waiting }

    const int X = 0, Y = 1, Z = 2;

    public MoveType moveType;

    /// <summary>Units or degrees a second; sweeps a second for a ping-pong without pauses.</summary>
    public float speed = 100;
    public bool moveForwardZ = true;

    /// <summary>The ends of a ping-pong, from the start position.</summary>
    public float minDistance = -5, maxDistance = 5;

    /// <summary>A ping-pong rests at its lower end, for <see cref="minDelayTime"/> to <see cref="maxDelayTime"/> seconds.</summary>
    public bool useRandomDelay;
    public float minDelayTime = 0.5f, maxDelayTime = 2;
    public float radius = 3;

    Vector3 startPosition;
    float pingPongValue, angle, delayTimer;
    float zDirection = 1;
    MoveState state;

    public void ChangeMoveType(MoveType type)
    {
        moveType = type;
        ResetMovement();
    }

    public void ResetMovement() =>
        (Node.LocalPosition, pingPongValue, angle, delayTimer, state) = (startPosition, 0, 0, 0, MoveState.GoingToMax);

    public void SetSpeed(float newSpeed) => speed = newSpeed;

    public void StartWithSpeed(float newSpeed) => speed = newSpeed;

    /// <summary>
    /// The old speed is not kept, so going on needs SetSpeed or StartWithSpeed. A pause at the
    /// lower end still counts down, as it runs on the clock and not on the step.
    /// </summary>
    public void Stop() => speed = 0;

    public void ReverseZDirection() => zDirection = -zDirection;

    public void SetZDirection(bool forward) => (moveForwardZ, zDirection) = (forward, forward ? 1 : -1);

    /// <summary>
    /// WithPauses goes on from the node's own position, so turning pauses on first puts the node
    /// back at its start.
    /// </summary>
    public void SetRandomDelay(bool on)
    {
        (useRandomDelay, state) = (on, MoveState.GoingToMax);
        if (on)
            ResetMovement();
    }

    protected override void OnStart()
    {
        startPosition = Node.LocalPosition;
        SetZDirection(moveForwardZ);
    }

    protected override void OnFrame()
    {
        var step = speed * Clock.Delta;
        switch (moveType)
        {
            // These ranges rely on the order of MoveType's members: a new motion must stand within
            // its own group there. The subtraction for ping-pongs relies on it too: PingPongY less
            // PingPongX is 1, which is Y.
            case <= MoveType.MoveZ: Node.Translate(Axes * step); break;
            case <= MoveType.RotateAll: Node.Rotate(Axes * step); break;
            case <= MoveType.PingPongZ: PingPong(moveType - MoveType.PingPongX, step); break;
            case MoveType.Circular: Circle(X, Y, step); break;
            case MoveType.CircularXZ: Circle(X, Z, step); break;
            case MoveType.CircularYZ: Circle(Y, Z, step); break;
        }
    }

    /// <summary>
    /// The vectors are not normalised, so speed holds for each axis: Both at 100 covers about 141
    /// units a second along the diagonal.
    /// </summary>
    Vector3 Axes => moveType switch
    {
        MoveType.Horizontal or MoveType.RotateX => Vector3.UnitX,
        MoveType.Vertical or MoveType.RotateY => Vector3.UnitY,
        MoveType.Depth or MoveType.RotateZ => Vector3.UnitZ,
        MoveType.Both => new(1, 1, 0),
        MoveType.HorizontalDepth => new(1, 0, 1),
        MoveType.VerticalDepth => new(0, 1, 1),
        MoveType.MoveZ => Vector3.UnitZ * zDirection,
        _ => Vector3.One,
    };

    /// <summary>
    /// The angle is in degrees, so a speed of 100 takes 3.6 seconds a turn. The start position is
    /// the centre, not a point on the circle, and the third axis keeps its value.
    /// </summary>
    void Circle(int first, int second, float step)
    {
        var (sin, cos) = MathF.SinCos((angle += step) * Maths.DegreesToRadians);
        Node.LocalPosition = Node.LocalPosition
            .WithElement(first, startPosition[first] + radius * cos).WithElement(second, startPosition[second] + radius * sin);
    }

    void PingPong(int axis, float step)
    {
        var (low, high) = (startPosition[axis] + minDistance, startPosition[axis] + maxDistance);
        var place = useRandomDelay
            ? WithPauses(Node.LocalPosition[axis], low, high, step)
            : Maths.Lerp(low, high, Maths.PingPong(pingPongValue += step, 1));
        Node.LocalPosition = Node.LocalPosition.WithElement(axis, place);
    }

    /// <summary>
    /// A step is added inside the condition, so it counts even when the end is not reached and no
    /// branch is taken. An overshoot is cut to the end: from 4.8 with a step of 0.5 and a high of
    /// 5, the place becomes 5 and the way back starts in the next frame.
    /// </summary>
    float WithPauses(float place, float low, float high, float step)
    {
        if (state == MoveState.GoingToMax && (place += step) >= high)
            (place, state) = (high, MoveState.ReturningToMin);
        else if (state == MoveState.ReturningToMin && (place -= step) <= low)
            (place, state, delayTimer) = (low, MoveState.Waiting, Rng.Range(minDelayTime, maxDelayTime));
        else if (state == MoveState.Waiting && (delayTimer -= Clock.Delta) <= 0)
            state = MoveState.GoingToMax;
        return place;
    }
}
