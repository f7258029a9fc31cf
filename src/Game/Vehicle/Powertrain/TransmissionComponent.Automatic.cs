namespace Dandeh.Game.Vehicle;

public sealed partial class TransmissionComponent
{
    /// <summary>Seconds for which the automatic keeps a gear that it chose itself, and one that the driver chose.</summary>
    const float RestAfterOwnShift = 0.5f, RestAfterDriversShift = 3;

    /// <summary>It shifts up at these shares of the rev limit when driven gently and flat out.</summary>
    const float GentleShift = 0.45f, EagerShift = 0.975f;

    /// <summary>It shifts down when the lower gear would stay under this share of the speed at which it shifts up.</summary>
    const float DownshiftMargin = 0.78f;

    /// <summary>Seconds it takes to calm down after full throttle, so that a short lift doesn't make it hunt.</summary>
    const float CalmingTime = 4;

    /// <summary>A press of the throttle shorter than this many seconds only holds the speed, as a key is tapped to cruise.</summary>
    const float LongestTap = 0.8f;

    /// <summary>Seconds over which it remembers the engine's highest revs, longer than the limiter takes to cut and come back.</summary>
    const float RevsMemory = 0.25f;

    /// <summary>The clutch slips while the engine turns this much faster than the gearbox.</summary>
    const float SlippingClutch = 1.03f;

    public bool isAutomatic;

    /// <summary>For the dyno: the automatic goes by the engine's speed alone, up to <see cref="rpmOnlyMaxGear"/>.</summary>
    public bool rpmOnlyShiftMode;
    public int rpmOnlyMaxGear = 3;

    float eagerness, pressedTime, restTime;
    bool staysInNeutral;

    /// <summary>The engine's highest revs in the last stretch of <see cref="RevsMemory"/> and so far in this one.</summary>
    float earlierRevs, latestRevs, latestRevsAge;

    public float UpshiftRPM { get; set => field = MathF.Max(value, 0); } = 2500;
    public float DownshiftRPM { get; set => field = MathF.Max(value, 0); } = 1200;

    void ShiftByItself(VehicleController vehicle, float step)
    {
        var throttle = vehicle.input.Throttle * vehicle.speedLimiter.PowerFactor;
        pressedTime = throttle > 0.05f ? pressedTime + step : 0;
        var undecided = pressedTime is > 0 and < LongestTap && Gear > 0 && vehicle.Speed > Standing;
        eagerness = MathF.Max(undecided ? 0 : throttle, eagerness - step / CalmingTime);
        restTime -= step;
        RememberRevs(vehicle.powertrain.engine, step);
        if (IsShifting || undecided || Gear < 0 || (Gear > 0 && restTime > 0))
            return;

        var wanted = Gear == 0 && (staysInNeutral || throttle < 0.05f || !vehicle.powertrain.engine.IsRunning) ? 0
            : rpmOnlyShiftMode ? GearByRpm(vehicle.powertrain)
            : GearBySpeed(vehicle, throttle);
        if (wanted == Gear)
            return;
        Engage(vehicle, wanted);
        restTime = shiftTimeLeft + RestAfterOwnShift;
    }

    int GearByRpm(Powertrain powertrain)
    {
        var rpm = Rpm.From(powertrain.DrivenSpeed * Ratio);
        var wanted = rpm > UpshiftRPM ? Gear + 1 : rpm < DownshiftRPM ? Gear - 1 : Gear;
        return Maths.Clamp(wanted, 1, Math.Min(rpmOnlyMaxGear, forward.Length));
    }

    int GearBySpeed(VehicleController vehicle, float throttle)
    {
        var shiftRpm = vehicle.powertrain.engine.cutoffRpm * float.Lerp(GentleShift, EagerShift, eagerness);
        if (Gear > 0 && Gear < forward.Length && TimeToShiftUp(vehicle, shiftRpm))
            return Gear + 1;

        // A lower gear is for more revs, which an engine that has just reached them doesn't need: so a clutch that slips, and lets
        // the engine run ahead of the gearbox, doesn't make it shift back and forth.
        if (Gear > 0 && MathF.Max(earlierRevs, latestRevs) > shiftRpm)
            return Gear;

        // First gear jerks a rolling car, so it is only taken to pull away.
        var lowest = Gear < 2 || throttle > 0.3f || vehicle.Speed < Standing ? 1 : 2;
        var highest = Gear == 0 ? forward.Length : Gear;
        for (var gear = lowest; gear < highest; gear++)
        {
            if (RoadRpm(vehicle, gear) < shiftRpm * DownshiftMargin)
                return gear;
        }
        return highest;
    }

    /// <summary>Whether the engine has reached the revs to shift up at, and the car is fast enough for the next gear.</summary>
    bool TimeToShiftUp(VehicleController vehicle, float shiftRpm)
    {
        var engine = vehicle.powertrain.engine;
        var shaftRpm = Rpm.From(vehicle.powertrain.DrivenSpeed * Ratio);
        var road = RoadRpm(vehicle, Gear);

        // Spinning wheels reach the limit early: the car itself must be nearly that fast too.
        if (engine.RPM <= shaftRpm * SlippingClutch)
            return shaftRpm > shiftRpm && road > shiftRpm * 0.85f;

        // A clutch that slips lets the engine run ahead of the gearbox, up to its limiter, while the gearbox never gets there: so
        // the engine's revs count, as long as the wheels grip and the car is fast enough that it would not shift back down.
        return Revs(engine) > shiftRpm && road > shaftRpm * 0.85f && road >= shiftRpm * DownshiftMargin;
    }

    /// <summary>The engine's revs, counted as its limiter's while that cuts, for the revs then fall as soon as they reach it.</summary>
    static float Revs(EngineComponent engine) => engine.revLimiterActive ? MathF.Max(engine.RPM, engine.revLimiterRPM) : engine.RPM;

    void RememberRevs(EngineComponent engine, float step)
    {
        if ((latestRevsAge += step) > RevsMemory)
            (earlierRevs, latestRevs, latestRevsAge) = (latestRevs, 0, 0);
        latestRevs = MathF.Max(latestRevs, Revs(engine));
    }

    bool IsSafe(VehicleController vehicle, int gear) =>
        gear < 0 ? vehicle.ForwardSpeed < Standing : RoadRpm(vehicle, gear) < vehicle.powertrain.engine.cutoffRpm;

    /// <summary>How fast the engine would turn in a gear if the tyres did not slip.</summary>
    float RoadRpm(VehicleController vehicle, int gear) => Rpm.From(vehicle.ForwardSpeed / vehicle.powertrain.DrivenRadius * RatioOf(gear));
}
