namespace Dandeh.Game.Vehicle;

/// <summary>A car as the physics knows it: turns the driver's input into forces, through the powertrain and the tyres.</summary>
public sealed class VehicleController : Component, IForceSource
{
    /// <summary>The powertrain and the tyres are solved this many times per physics step.</summary>
    const int Substeps = 4;

    public required RigidBody Body;
    public required VariableCenterOfMass CentreOfMass;
    public required Powertrain powertrain;

    /// <summary>Wheels that only carry, like those of a wheelie bar. They count while their nodes are active.</summary>
    public WheelController[] SupportWheels = [];

    public readonly VehicleInput input = new();
    public readonly Brakes brakes = new();
    public readonly ABSModule abs = new();
    public readonly TCSModule tcs = new();
    public readonly NOSModule nos = new();
    public readonly FuelModule fuel = new();
    public readonly AerodynamicsModule aerodynamics = new();
    public readonly SpeedLimiter speedLimiter = new();
    public readonly DamageHandler damageHandler = new();
    public readonly SoundManager soundManager = new();

    /// <summary>The player's ten effect switches, "1" for on; see <see cref="Shows"/>.</summary>
    public string GraphicSettingProperties = "1111111111";

    /// <summary>The mass in kilograms, and the one it is brought to at the end of each frame.</summary>
    public float mass = 1400, compareMass = 1500;

    double odometer;

    /// <summary>Metres per second along the car's own length; negative when it rolls backwards.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Node.Forward);

    public float Speed => MathF.Abs(ForwardSpeed);

    /// <summary>Metres driven. Teleports and shifts of the world don't count.</summary>
    public float Odometer => (float)odometer;

    public bool clutchSetAuto { set => powertrain.clutch.isAutomatic = value; }

    /// <summary>Leaves clutch, gearbox and starter to the car, so that throttle and brake are all it takes to drive.</summary>
    public bool DrivesItself
    {
        set => powertrain.clutch.isAutomatic = powertrain.transmission.isAutomatic = powertrain.engine.autoStartOnThrottle = value;
    }

    public bool Shows(GraphicEffect effect) =>
        (int)effect < GraphicSettingProperties.Length && GraphicSettingProperties[(int)effect] == '1';

    public void updateWeight(float kilograms) => mass = kilograms;

    public void updateWheightAuto()
    {
        updateWeight(compareMass);
        CentreOfMass.Apply(Body, mass);
    }

    protected override void OnCreate()
    {
        Body.ForceSource = this;
        powertrain.engine.powerModifiers.AddRange([() => nos.PowerFactor, () => tcs.PowerFactor, () => speedLimiter.PowerFactor]);
    }

    protected override void OnEnable() => powertrain.engine.Enable();

    protected override void OnDisable() => powertrain.engine.Disable();

    protected override void OnStep() => CentreOfMass.Apply(Body, mass);

    protected override void OnFrame()
    {
        damageHandler.Check(powertrain.engine);
        nos.Frame(powertrain.engine);
        fuel.updateDash();
    }

    protected override void OnLateFrame()
    {
        if (mass != compareMass)
            updateWheightAuto();
    }

    protected override void OnCollisionEnter(Collision collision) => damageHandler.Collide(this, collision);

    void IForceSource.Push(RigidBody body, float step)
    {
        if (!IsRunning)
            return;

        // The step's gravity is given back in parts, so that the tyres can hold the car quite still on a slope.
        body.Velocity -= body.Gravity * step;
        odometer += Speed * step;
        Control(step);
        aerodynamics.Push(body, step);
        foreach (var wheel in powertrain.wheels)
            wheel.FindGround(body, step);
        foreach (var wheel in SupportWheels)
            wheel.FindGround(body, step);
        for (var i = 0; i < Substeps; i++)
            Substep(body, step / Substeps);
    }

    /// <summary>What the driver and the driver's aids decide, once per step.</summary>
    void Control(float step)
    {
        if (input.EngineStartStop)
            powertrain.engine.StartStop();
        input.EngineStartStop = false;
        speedLimiter.Step(Speed);
        tcs.Step(this);
        nos.Step(this, step);
        fuel.Step(this, step);
        abs.Step(this);
        brakes.Step(this);
        powertrain.transmission.Step(this, step);
        foreach (var axle in powertrain.wheelGroups)
            axle.Align(input.Steering, Speed);
    }

    void Substep(RigidBody body, float seconds)
    {
        ref var motion = ref body.Motion;
        var before = motion;
        motion.Linear += body.Gravity * seconds;
        foreach (var wheel in powertrain.wheels)
            wheel.Carry(before, ref motion, seconds);
        foreach (var wheel in SupportWheels)
            wheel.Carry(before, ref motion, seconds);
        powertrain.Substep(input, ref motion, seconds);
    }
}
