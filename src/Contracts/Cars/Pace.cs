namespace Dandeh.Contracts.Cars;

/// <summary>
/// What no car with one car's figures can beat. It never goes faster than its own <see cref="TopSpeed"/>, with all its boost and
/// nitrous at once and the driveline's share of that at the wheels; from a standstill it gains speed no faster than its tyres can
/// push its lightest weight, with every downforce pressing them, and it gains no more energy than the driveline's share of its
/// most power and of what its engine's flywheel holds at its highest revs. Gearing, shifts, rolling, the air below top speed and
/// the driver only take from that.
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

    /// <summary>The pace of a stored car whose names all resolve, with the fuel in its tank or a stronger one.</summary>
    /// <param name="leastFuelPower">A fuel's power factor that the car may have been given since it was stored.</param>
    /// <exception cref="FormatException">The fuel code is damaged.</exception>
    public static Pace Of(saveCarValues record, float leastFuelPower = 1) => Of(FittedCar.Of(record),
        MathF.Max(FuelCode.Parse(record.currentFuelDet).Power, leastFuelPower), record.haveNos ? record.nospressure : 0);

    /// <param name="fuelPower">The fuel's power factor.</param>
    /// <param name="nitrousPressure">0 without a bottle.</param>
    public static Pace Of(ICarParts car, float fuelPower, float nitrousPressure)
    {
        var engine = car[PartSlot.engine];
        var charger = CarFigures.Charger(car);
        var boost = charger.fiEnable ? MathF.Max(MathF.Max(charger.powergainTurbo, charger.powerDrawTurbo), 1) : 1;
        var nitrous = nitrousPressure > 0
            ? 1 + Math.Clamp(nitrousPressure, TopSpeed.LeastNitrousPressure, TopSpeed.MostNitrousPressure)
            : 1;
        var curve = engine.powercurve.Select(key => key.Y).DefaultIfEmpty(1).Max();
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
