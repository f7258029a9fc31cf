namespace Dandeh.Game.Vehicle;

/// <summary>Engine, clutch, gearbox, differentials and wheels, solved together with the tyres.</summary>
/// <remarks>
/// Every joint in the line is a friction that pulls two speeds together with no more than its own torque. Each is solved in turn,
/// several times over, starting from the last substep's answer: so a clutch slips or holds, and a braked wheel stands at exactly zero.
/// </remarks>
public sealed class Powertrain
{
    const int Passes = 8;

    public readonly EngineComponent engine = new();
    public readonly ClutchComponent clutch = new();
    public readonly TransmissionComponent transmission = new();

    /// <summary>Centre, front, rear.</summary>
    public readonly DifferentialComponent[] differentials = [new(), new(), new()];

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public readonly WheelController[] wheels;

    /// <summary>Front, rear.</summary>
    public readonly WheelGroup[] wheelGroups;

    readonly Coupling drive = new(), centreLock = new(), frontLock = new(), rearLock = new(), compression = new();
    readonly Coupling[] couplings;

    public Powertrain(WheelController[] fourWheels)
    {
        wheels = fourWheels;
        wheelGroups =
        [
            new(wheels[0], wheels[1]) { Steers = true, BrakeShare = 0.135f },
            new(wheels[2], wheels[3]) { BrakeShare = 0.055f },
        ];
        couplings = [compression, centreLock, frontLock, rearLock, drive];
    }

    /// <summary>The part of the gearbox's torque that each wheel gets through open differentials.</summary>
    Vector4 Shares => new Vector4(1 - RearShare, 1 - RearShare, RearShare, RearShare) / 2;

    float RearShare => differentials[0].biasAB;

    Vector4 WheelSpeeds => new(wheels[0].angularVelocity, wheels[1].angularVelocity, wheels[2].angularVelocity, wheels[3].angularVelocity);

    /// <summary>The speed of the driven wheels as the gearbox sees it, in radians per second.</summary>
    public float DrivenSpeed => Vector4.Dot(Shares, WheelSpeeds);

    /// <summary>The radius of the driven wheels, in metres.</summary>
    public float DrivenRadius => float.Lerp(wheels[0].radius, wheels[2].radius, RearShare);

    /// <summary>Forgets the torques of the last substep, as is needed once the drive has been wired anew.</summary>
    public void Wake()
    {
        foreach (var coupling in couplings)
            coupling.Release();
    }

    internal void Substep(VehicleInput input, ref Motion body, float seconds)
    {
        engine.Prepare(input.Throttle, transmission.IsShifting, seconds);
        clutch.Step(this, input, seconds);
        engine.clutchEnagagement = clutch.clutchEngagement;
        engine.Accelerate(transmission.IsShifting, seconds);

        foreach (var wheel in wheels)
            wheel.BeginSolving(ref body, seconds);
        Connect(seconds);
        for (var pass = 0; pass < Passes; pass++)
        {
            SolveCouplings(first: pass == 0);
            foreach (var wheel in wheels)
                wheel.Solve(ref body);
        }

        engine.KeepWithinLimits();
        var torques = Vector4.Zero;
        foreach (var coupling in couplings)
            torques += coupling.WheelImpulses / seconds;
        for (var i = 0; i < wheels.Length; i++)
            wheels[i].EndSolving(body, torques[i]);
    }

    void Connect(float seconds)
    {
        var ratio = transmission.Ratio;
        var shaftTorque = MathF.Abs(clutch.Torque * ratio);
        var bothAxles = RearShare is > 0 and < 1;
        drive.Set(-1, Shares * ratio, ratio == 0 ? 0 : clutch.slipTorque * clutch.clutchEngagement * seconds, transmission.efficiency);
        compression.Set(1, Vector4.Zero, engine.HoldingTorque * seconds);
        centreLock.Set(0, new Vector4(1, 1, -1, -1) / 2, bothAxles ? differentials[0].LockingTorque(shaftTorque) * seconds : 0);
        frontLock.Set(0, new(1, -1, 0, 0), RearShare < 1 ? differentials[1].LockingTorque(shaftTorque * (1 - RearShare)) * seconds : 0);
        rearLock.Set(0, new(0, 0, 1, -1), RearShare > 0 ? differentials[2].LockingTorque(shaftTorque * RearShare) * seconds : 0);
        clutch.Torque = drive.Impulse / seconds;
    }

    void SolveCouplings(bool first)
    {
        var shafts = new Shafts
        {
            Engine = engine.angularVelocity,
            EngineMobility = 1 / engine.inertia,
            Wheels = WheelSpeeds,
            WheelMobility = Vector4.One / new Vector4(wheels[0].Inertia, wheels[1].Inertia, wheels[2].Inertia, wheels[3].Inertia),
        };
        if (first)
        {
            foreach (var coupling in couplings)
                coupling.Resume(ref shafts);
        }
        foreach (var coupling in couplings)
            coupling.Solve(ref shafts);

        engine.angularVelocity = shafts.Engine;
        for (var i = 0; i < wheels.Length; i++)
            wheels[i].angularVelocity = shafts.Wheels[i];
    }
}
