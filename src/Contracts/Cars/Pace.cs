using System.Numerics;

namespace Dandeh.Contracts.Cars;

/// <summary>
/// What no car with one car's figures can beat. It never goes faster than its own <see cref="TopSpeed"/>, with all its boost and
/// nitrous at once, the most of its power curve up to its limiter's revs (<see cref="PoweredShare"/>) and the driveline's share of
/// that at the wheels, nor than its driven wheels turn the road in its tallest gear at the revs of its limiter
/// (<see cref="Geared"/>); from a standstill it gains speed no faster than its tyres can push its lightest weight, with every
/// downforce pressing them, and it gains no more energy than the driveline's share of its most power and of what its engine's
/// flywheel holds at its highest revs. Gearing, shifts, rolling, the air below top speed and the driver only take from that.
/// </summary>
/// <param name="Fastest">Metres per second.</param>
/// <param name="Watts">The most power that reaches the wheels, with full boost and nitrous.</param>
/// <param name="Kilograms">The car with an empty tank and no cargo.</param>
/// <param name="Grip">The most acceleration that its tyres can give, in m/s².</param>
/// <param name="StoredJoules">What a flywheel at the engine's highest revs can hand to the wheels at the start.</param>
/// <param name="AirDrag">Newtons of the air's drag at 1 m/s, which grow with the square of the speed.</param>
public readonly record struct Pace(float Fastest, float Watts, float Kilograms, float Grip, float StoredJoules, float AirDrag = 0)
{
    public const float Gravity = 9.81f;

    /// <summary>
    /// The share of the engine's torque that gears and bearings leave for the wheels. The clutch is a friction that pulls the
    /// engine and the gearbox to one speed: it hands the gearbox this share of the torque that it takes from the engine, and while
    /// it drives, the gearbox turns no faster than the engine. So whether it holds or slips, at a launch or after a shift, with any
    /// layout, the wheels get no more than this share of the work that the engine and its flywheel give.
    /// </summary>
    public const float DriveEfficiency = 0.9f;

    /// <summary>
    /// The most that a tyre's own grip can be multiplied by: its lowest pressure (0.7), full warmth (one and two thirds) and a
    /// light load (1.07).
    /// </summary>
    public const float MostGripFactor = 1 / 0.7f * (1 + 1 / 1.5f) * 1.07f;

    /// <summary>Newtons per point of a body's downforce, at full speed.</summary>
    public const float DownforcePerPoint = 10;

    /// <summary>The share of a body's own downforce that each axle gets.</summary>
    public const float BodyDownforceShare = 0.05f;

    /// <summary>
    /// Radians per second by which the vehicle model lets an engine that is making power run past its limiter within one substep.
    /// </summary>
    public const float LimiterOvershoot = 15;

    /// <summary>
    /// What the speed at which the driven wheels turn the road is raised by, for what runs past it for a moment: the gearbox that
    /// the engine's power carries along within a substep before the engine is held back (the strongest build's wheels spin its
    /// engine up to 20 rad/s past its limiter, 5 more than the overshoot), a wheel of an open or limited-slip axle spinning up
    /// from under the road's speed while the other pushes, the drop behind a bump, a knock from behind.
    /// </summary>
    public const float GearingSlack = 1.03f;

    /// <summary>The pace of a stored car whose names all resolve, with the fuel in its tank or a stronger one.</summary>
    /// <param name="leastFuelPower">A fuel's power factor that the car may have been given since it was stored.</param>
    /// <exception cref="FormatException">The fuel code is damaged.</exception>
    public static Pace Of(saveCarValues record, float leastFuelPower = 1)
    {
        var car = FittedCar.Of(record);
        var fuelPower = MathF.Max(FuelCode.Parse(record.currentFuelDet).Power, leastFuelPower);
        var pace = Of(car, fuelPower, record.haveNos ? record.nospressure : 0, PoweredShare(record, car));
        return pace with { Fastest = MathF.Min(pace.Fastest, Geared(record, car)) };
    }

    /// <summary>
    /// The most revs at which the engine makes power, as a share of those of its peak power: the engine's power curve is read at
    /// that share, and no further.
    /// </summary>
    /// <remarks>
    /// The engine makes no power once it turns faster than its limiter at the start of a substep (see <see cref="PoweredRpm"/>).
    /// Its peak power comes at the engine's own revs, moved by the valves and the camshaft unless it has variable timing.
    /// </remarks>
    public static float PoweredShare(saveCarValues record, ICarParts car)
    {
        var engine = car[PartSlot.engine];
        var peak = engine.peakPwrRpm * (engine.vtech ? 1 : car[PartSlot.valves].peakPwrRpm * car[PartSlot.camshaft].peakPwrRpm);
        var share = PoweredRpm(record, car) / peak;
        return peak > 0 && share >= 0 ? share : float.PositiveInfinity;
    }

    /// <summary>
    /// The most revs per minute at which the engine makes power: those of its limiter, the tuned one or the two-step's, whichever
    /// is higher, and no more than those at which it breaks, which it is always held to.
    /// </summary>
    static float PoweredRpm(saveCarValues record, ICarParts car)
    {
        var (engine, ecu) = (car[PartSlot.engine], car[PartSlot.ecu]);
        var breaks = engine.maxRpm * (1 + FittedCar.RevRaisers.Sum(slot => car[slot].maxRpm));
        var limiter = MathF.Max(ecu.cutoffadjust ? record.revlimiterRpmAdjusted : engine.revlimiterRpm, ecu.hastt ? record.ttrpm : 0);
        return MathF.Max(MathF.Min(breaks, limiter), 0);
    }

    /// <summary>
    /// The most of a power curve up to a share of the peak power's revs. The engine's curve runs smoothly through its keys without
    /// overshooting them and is flat beyond the first and the last, so nothing up to that share passes the keys before it, the
    /// first key after it, or the first key.
    /// </summary>
    static float CurvePeak(Vector2[] curve, float share)
    {
        var keys = curve.OrderBy(key => key.X).ToArray();
        if (keys.Length == 0)
            return 1;
        var peak = keys[0].Y;
        foreach (var key in keys)
        {
            peak = MathF.Max(peak, key.Y);
            if (key.X >= share)
                break;
        }
        return peak;
    }

    /// <summary>
    /// Metres per second at which the car's driven wheels turn the road in its tallest gear (reverse included), at the most revs
    /// that its engine can drive at, on the largest radius that those wheels can roll on; infinite for gearing that the game
    /// doesn't take up as it stands.
    /// </summary>
    /// <remarks>
    /// The engine makes power only while it turns no faster than its limiter (the two-step's, while that holds a standing car
    /// with the clutch open), and is then held to <see cref="LimiterOvershoot"/> past it; it is always held to the revs at which
    /// it breaks. Faster than that it is only a flywheel that the road has spun up, and gives back no more than it took. The clutch pulls engine and gearbox to one
    /// speed, so while it drives, the gearbox turns no faster than the engine; in neutral or between two gears nothing drives.
    /// A tyre pushes only while its tread runs faster than the road, and a differential hands its gearbox side the mean of its
    /// wheels by their shares of the torque, which is no less than the slowest of them: once every driven tread runs slower than
    /// the road, all of them drag. A burst tyre rolls on its rim, which is smaller; a wheel in the air pushes nothing. What
    /// remains is transient, and <see cref="GearingSlack"/> allows for it.
    /// </remarks>
    public static float Geared(saveCarValues record, ICarParts car)
    {
        var gears = car[PartSlot.gearbox].gearsnumber;
        if (gears is not (3 or 4 or 5 or 6 or 7))
            return float.PositiveInfinity;
        ReadOnlySpan<float> forward =
            [record.stRatio, record.ndRatio, record.rdRatio, record.frthRatio, record.ffthRatio, record.sxthRatio, record.svnthRatio];
        var tallest = float.PositiveInfinity;
        foreach (var ratio in (ReadOnlySpan<float>)[.. forward[..(int)gears], record.reverseRatio])
        {
            var overall = MathF.Abs(ratio * record.finalRatio);
            if (overall > 0)
                tallest = MathF.Min(tallest, overall);
        }

        var layout = car[PartSlot.transfercase];
        float Rolling(float size, float rim) => MathF.Max(size, size * rim / 1.45f);
        var (front, rear) = (Rolling(record.fwheelsize, record.frimSize), Rolling(record.rwheelsize, record.rrimSize));
        var radius = layout.rwd ? rear : layout.fwd ? front : MathF.Max(front, rear);

        var revs = PoweredRpm(record, car) * MathF.Tau / 60 + LimiterOvershoot;
        var speed = revs / tallest * radius * GearingSlack;
        return float.IsFinite(speed) && speed > 0 ? speed : float.PositiveInfinity;
    }

    /// <param name="fuelPower">The fuel's power factor.</param>
    /// <param name="nitrousPressure">0 without a bottle.</param>
    /// <param name="poweredShare"><see cref="PoweredShare"/>, or infinite to read the whole power curve.</param>
    public static Pace Of(ICarParts car, float fuelPower, float nitrousPressure, float poweredShare = float.PositiveInfinity)
    {
        var engine = car[PartSlot.engine];
        var charger = CarFigures.Charger(car);
        var boost = charger.fiEnable ? MathF.Max(MathF.Max(charger.powergainTurbo, charger.powerDrawTurbo), 1) : 1;
        var nitrous = nitrousPressure > 0
            ? 1 + Math.Clamp(nitrousPressure, TopSpeed.LeastNitrousPressure, TopSpeed.MostNitrousPressure)
            : 1;
        var curve = CurvePeak(engine.powercurve, poweredShare);
        var kilowatts = MathF.Max(CarFigures.Power(car, MathF.Max(fuelPower, 0), CarFigures.FuelPumpFactor(car)) * curve * boost * nitrous, 0.001f);
        kilowatts *= DriveEfficiency;

        var aero = car.Model.aero + CarFigures.AllBodyParts.Sum(slot => car[slot].aero);
        var dragArea = TopSpeed.DragOf(aero) * TopSpeed.FrontalArea(car.Model);
        var top = TopSpeed.Against(kilowatts, dragArea);

        var kilograms = CarFigures.BodyWeightOf(car, CarFigures.BodyPartsWeight(car, 0), 0) + CarFigures.EngineWeightOf(car);
        kilograms = MathF.Max(kilograms, 1);
        var downforce = DownforcePerPoint
            * (2 * MathF.Max(car.Model.df * BodyDownforceShare, 0) + CarFigures.AllBodyParts.Sum(slot => MathF.Max(car[slot].downforce, 0)));
        var tyre = MathF.Max(car[PartSlot.ftire].wfriction, car[PartSlot.rtire].wfriction);
        var grip = MathF.Max(tyre * MostGripFactor * (Gravity + downforce / kilograms), 0.001f);

        var revs = engine.maxRpm * (1 + FittedCar.RevRaisers.Sum(slot => car[slot].maxRpm));
        var radians = MathF.Max(revs, engine.revlimiterRpm) * MathF.Tau / 60;
        var flywheel = DriveEfficiency * 0.5f * (2 * engine.engineInertia) * radians * radians;
        return new(top, kilowatts * 1000, kilograms, grip, MathF.Max(flywheel, 0), 0.5f * TopSpeed.AirDensity * dragArea);
    }

    /// <summary>Seconds that covering these metres takes at least, at any speed on the way in.</summary>
    public double CruisingSeconds(double metres) => Math.Max(metres, 0) / Fastest;

    /// <summary>Seconds that pulling these metres ahead of a car that drives no slower than the other speed takes at least.</summary>
    public double GainingSeconds(double metres, float otherSpeed) =>
        otherSpeed >= Fastest ? double.PositiveInfinity : Math.Max(metres, 0) / (Fastest - Math.Max(otherSpeed, 0));

    /// <summary>Seconds that covering these metres from a standstill takes at least.</summary>
    public double StandingSeconds(double metres)
    {
        if (!(metres > 0))
            return 0;
        var (a, p, m, e, top) = ((double)Grip, (double)Watts, (double)Kilograms, (double)StoredJoules, (double)Fastest);

        // Grip alone, until the energy that the engine can have given is all in the car's speed.
        var perSecond = 2 * p / m;
        var gripEnds = (perSecond + Math.Sqrt(perSecond * perSecond + 8 * a * a * e / m)) / (2 * a * a);
        var gripTop = Math.Min(gripEnds, top / a);
        if (metres <= a * gripTop * gripTop / 2)
            return Math.Sqrt(2 * metres / a);
        if (gripTop < gripEnds)
            return gripTop + (metres - a * gripTop * gripTop / 2) / top;

        // Then power: the speed that puts all the energy given so far into the car, until top speed.
        metres -= a * gripEnds * gripEnds / 2;
        var scale = 2 / (3 * p) * Math.Sqrt(2 / m);
        var atTop = Math.Max((m * top * top / 2 - e) / p, gripEnds);
        var before = Math.Pow(e + p * gripEnds, 1.5);
        var powered = scale * (Math.Pow(e + p * atTop, 1.5) - before);
        if (metres <= powered)
            return (Math.Pow(before + metres / scale, 2.0 / 3) - e) / p;
        return atTop + (metres - powered) / top;
    }

    /// <summary>
    /// Seconds that covering these metres takes at least, from a car that rolls at no more than a speed, with the air taken into
    /// account: whatever the car's speeds on the way, the air has taken no less energy than at their mean over the metres so far.
    /// </summary>
    /// <remarks>
    /// The car's speed after t seconds is bounded by its grip (v₀ + a·t), its top speed, and the energy that it can have been
    /// given less that which the air has taken (E + ½·m·v₀² + P·t − k·x³/t²). The bound on the speed shrinks as the metres grow,
    /// so the distance that it integrates to is one that no drive can pass; each step takes the bound at its end's time and its
    /// start's metres, which only adds to it.
    /// </remarks>
    /// <param name="rolling">Metres per second at the start.</param>
    public double StandingSecondsInAir(double metres, double rolling = 0)
    {
        if (!(metres > 0))
            return 0;
        const double Step = 0.001;
        var (a, p, m, e) = ((double)Grip, (double)Watts, (double)Kilograms, (double)StoredJoules);
        var (top, k) = ((double)Fastest, (double)AirDrag);
        e += m * rolling * rolling / 2;
        var (time, distance) = (0.0, 0.0);
        while (distance < metres)
        {
            time += Step;
            var energy = Math.Max(e + p * time - k * distance * distance * distance / (time * time), 0);
            var speed = Math.Min(Math.Min(rolling + a * time, top), Math.Sqrt(2 * energy / m));
            distance += speed * Step;
            if (time > 24 * 3600)
                return double.PositiveInfinity;
        }
        // It crossed the line somewhere within the last step.
        return time - Step;
    }
}
