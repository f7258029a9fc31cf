namespace Dandeh.Game.Vehicle;

/// <summary>A wheel on its spring. Its node is where the wheel's centre is at the stock ride height.</summary>
public sealed partial class WheelController : Component
{
    public WheelSide side;

    /// <summary>The node it follows, moved up by <see cref="height"/> and forward by <see cref="movement"/>, in metres.</summary>
    public Node? WHEELPOSE;
    public float height, movement;

    /// <summary>Rises and falls with the suspension.</summary>
    public readonly Node Hub = new("Hub");

    /// <summary>Lies under the hub and turns with the wheel.</summary>
    public readonly Node Spinner = new("Spinner");

    /// <summary>The radius it rolls on, which is smaller than that of its tyre once the tyre has burst; in metres.</summary>
    public float radius = 0.3f, TyreRadius = 0.3f;

    /// <summary>The size of the rim in its tyre; 1 is ordinary.</summary>
    public float RimSize = 1;

    /// <summary>Kilograms.</summary>
    public float mass = 16;

    /// <summary>Radians per second; positive when it rolls forwards.</summary>
    public float angularVelocity;

    /// <summary>The tyre's condition in percent, and the percent it loses in a second of full wheelspin.</summary>
    public float tirepercent, percentlose;
    public bool poped;

    /// <summary>The tyre's temperature; 1 is fully warm.</summary>
    public float temp;

    /// <summary>The cold tyre's grip, and its grip now.</summary>
    public float frictionNumber, forceCoefficient;

    /// <summary>N·m of rolling drag on a sound wheel, and on this one as it is.</summary>
    public float DragNum, dragTorque = 10;

    /// <summary>A factor on the drag that damage adds.</summary>
    public float dragSurfaceCoef = 1;

    /// <summary>The share of the brake that heat has left.</summary>
    public float brakeTorqueInTempTemp;

    /// <summary>N·m with which braked rollers under the wheel hold it back, beside its own brake and unfaded by its heat.</summary>
    public float RollerBrakeTorque;

    float? fixedInertia;
    float turned;

    public WheelController() => Hub.Add(Spinner);

    /// <summary>From 0 to 1. A bent wheel drags.</summary>
    public float Damage { get; set => field = Maths.Clamp01(value); }

    /// <summary>N·m, after fade.</summary>
    public float BrakeTorque
    {
        get;
        set
        {
            if (value < 0)
                Log.Warning("Brake torque must be positive. Received <0.");
            field = MathF.Max(value, 0) * Maths.Clamp01(brakeTorqueInTempTemp);
        }
    }

    /// <summary>N·m from the powertrain.</summary>
    public float MotorTorque { get; private set; }

    public float RPM => Rpm.From(angularVelocity);

    /// <summary>Degrees.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>Degrees.</summary>
    public float Camber { get; internal set; }

    /// <summary>kg·m²: most of a wheel's mass lies near its rim.</summary>
    public float Inertia => fixedInertia ?? MathF.Max(0.65f * mass * TyreRadius * TyreRadius, 0.2f);

    /// <summary>Fixes the inertia, as a dyno's rollers do; without a value it follows the wheel's mass again.</summary>
    public void InitializeInertia(float? inertia = null) => fixedInertia = inertia;

    /// <summary>Takes up a changed pose or height without waiting for the next frame.</summary>
    public void FollowPose()
    {
        if (WHEELPOSE is not null)
            Node.LocalPosition = WHEELPOSE.LocalPosition + new Vector3(0, height, movement);
    }

    protected override void OnFrame()
    {
        FollowPose();
        Hub.LocalPosition = new(0, DrawnLift, 0);
        turned = (turned + angularVelocity * Clock.Delta) % MathF.Tau;
        Spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, turned);
    }
}
