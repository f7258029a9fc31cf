using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Roam;

/// <summary>The lane keeper: holds a car on its lane, takes it to another, and limits its wheelies. Lane 0 is the farthest.</summary>
public sealed class forcerotation : Component
{
    public const int Shoulder = 3;

    /// <summary>The name of the zone that lifts every lock, and the tag of traffic.</summary>
    public const string ResetZone = "resetLine", TrafficTag = "NPC";

    /// <summary>Lane changes get no quicker above this speed, in m/s.</summary>
    const float QuickestChangeAt = 25;

    /// <summary>In m/s: only a faster car is stopped by the limits along the road.</summary>
    const float LockedAbove = 5;

    /// <summary>Degrees.</summary>
    const float FlippedPitch = 120, KeptYaw = 0.2f, KeptRoll = 5;

    public required RigidBody rb;
    public required VehicleController vc;

    public readonly List<float> linePoses = [];

    /// <summary>Which lanes are free of traffic, and which the lock zones allow.</summary>
    public readonly List<bool> LinesAreFree = [], LinesAreFree2 = [];

    public readonly List<lineChangeLockTag> lockers = [];
    public int defaultLane = 2, currentLane;

    /// <summary>Where the body is held across the road, and where it is heading.</summary>
    public float x = 755.75f, targetX;

    /// <summary>The share of the way to <see cref="targetX"/> that it covers per metre driven.</summary>
    public float speed = 0.15f;

    /// <summary>Without it the car stays where it is.</summary>
    public bool turning;

    /// <summary>Metres off the lane below which the wheels are straight, and steering per metre.</summary>
    public float steeringTreshold, steeringIntencity;

    public bool lockWheelie = true, alwaysCalculateRotation = true, doIt = true;

    /// <summary>Degrees; the nose rises towards the negative limit.</summary>
    public float wheelieAngleM = -35, wheelieAngleP = 25, wheelieCutoff = 0.1f;

    /// <summary>In m/s.</summary>
    public float hithardTreshold;

    /// <summary>Stops a car that drives past <see cref="locFrezerR"/>, or reverses past <see cref="locFrezerL"/>.</summary>
    public bool maxMinLocker;
    public float locFrezerR, locFrezerL;

    /// <summary>The limits and the step of the free sideways nudges.</summary>
    public float min, max, increase;

    /// <summary>One of the two fires in every step: on the shoulder, or off it.</summary>
    public readonly Signal IsLine4 = new(), NoLine4 = new();

    public readonly Signal hit = new(), hithard = new();

    /// <summary>A lane button was pressed for a lane that is taken or locked.</summary>
    public readonly Signal Refused = new();

    /// <summary>The last refused lane was locked by the road, rather than taken by traffic.</summary>
    public bool RefusedByLock { get; private set; }

    public void leftLine() => TryLane(currentLane - 1);

    public void rightLane() => TryLane(currentLane + 1);

    public void goToLine(int lane) => (currentLane, targetX) = (lane, linePoses[lane]);

    public void leftCar() => targetX = Maths.Clamp(x - increase, min, max);

    public void rightCar() => targetX = Maths.Clamp(x + increase, min, max);

    /// <summary>Holds for the present step only.</summary>
    public void DoIt(bool keepsLane) => doIt = keepsLane;

    public void resetPose()
    {
        rb.Position = rb.Position with { X = x };
        ResetFlip();
    }

    public void ResetFlip() => rb.Rotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        linePoses.AddRange([747, 751, 755, 762]);
        LinesAreFree.AddRange([false, false, false, true]);
        LinesAreFree2.AddRange([true, true, true, true]);
        lockers.Add(new("Lock12") { lock1To2 = true, lock2To1 = true });
        (currentLane, targetX) = (defaultLane, x);
    }

    protected override void OnStep()
    {
        doIt = true;
        (currentLane == Shoulder ? IsLine4 : NoLine4).Fire();
        if (doIt)
            KeepLane();
        else
            vc.input.Steering = 0;
        if (doIt || alwaysCalculateRotation)
            LimitRotation();
        if (maxMinLocker)
            LimitTravel();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name != ResetZone)
            Log.Info("ENTER " + other.Node.Name);
        Obey(other.Node.Name);
    }

    protected override void OnTriggerStay(Collider other) => Obey(other.Node.Name);

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name == ResetZone)
            Obey(ResetZone);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.Node.Tag == TrafficTag)
            (vc.ForwardSpeed >= hithardTreshold ? hithard : hit).Fire();
    }

    void TryLane(int wanted)
    {
        var lane = Maths.Clamp(wanted, 0, linePoses.Count - 1);
        if (LinesAreFree[lane] && LinesAreFree2[lane])
            goToLine(lane);
        else
        {
            RefusedByLock = !LinesAreFree2[lane];
            Refused.Fire();
        }
    }

    void KeepLane()
    {
        if (turning)
            vc.input.Steering = LinesAreFree[currentLane] ? Approach() : 0;
        rb.MovePosition(rb.Position with { X = x });
    }

    /// <summary>Moves towards the lane, and gives the steering that goes with it.</summary>
    float Approach()
    {
        x = Maths.Lerp(x, targetX, Clock.Delta * speed * Maths.Clamp(vc.ForwardSpeed, 0, QuickestChangeAt));
        return MathF.Abs(targetX - x) <= steeringTreshold ? 0 : steeringIntencity * (targetX - x);
    }

    void LimitRotation()
    {
        var (forward, euler) = (Node.Forward, Node.Euler);
        var pitch = MathF.Atan2(-forward.Y, forward.Z) * Maths.RadiansToDegrees;
        var angles = new Vector3(pitch, Maths.SignedAngle(euler.Y), Maths.SignedAngle(euler.Z));
        var limited = new Vector3(lockWheelie ? LimitPitch(pitch) : pitch, Kept(angles.Y, doIt ? KeptYaw : 0), Kept(angles.Z, KeptRoll));
        if (limited != angles)
            rb.MoveRotation(Rotations.FromEuler(limited));
    }

    float LimitPitch(float pitch)
    {
        if (doIt && MathF.Abs(pitch) > FlippedPitch)
            pitch = 0;
        SetFrozen(Freeze.RotationX, pitch <= wheelieAngleM || pitch >= wheelieAngleP);
        return pitch <= wheelieAngleM ? wheelieAngleM + wheelieCutoff : pitch >= wheelieAngleP ? wheelieAngleP - wheelieCutoff : pitch;
    }

    static float Kept(float angle, float limit) => MathF.Abs(angle) <= limit ? angle : 0;

    void LimitTravel()
    {
        var (z, velocity, gear) = (rb.Position.Z, vc.ForwardSpeed, vc.powertrain.transmission.Gear);
        var overruns = z >= locFrezerR && velocity > LockedAbove && gear >= 1;
        SetFrozen(Freeze.PositionZ, overruns || (z <= locFrezerL && velocity < -LockedAbove && gear < 0));
    }

    void SetFrozen(Freeze motion, bool frozen) => rb.Frozen = frozen ? rb.Frozen | motion : rb.Frozen & ~motion;

    void Obey(string zone)
    {
        var locker = LockerOf(zone);
        if (locker is null && zone != ResetZone)
            return;
        for (var lane = 0; lane <= Shoulder; lane++)
            LinesAreFree2[lane] = locker?.Allows(currentLane, lane) ?? true;
    }

    lineChangeLockTag? LockerOf(string zone)
    {
        foreach (var locker in lockers)
        {
            if (locker.name == zone)
                return locker;
        }
        return null;
    }
}
