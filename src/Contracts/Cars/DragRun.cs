namespace Dandeh.Contracts.Cars;

/// <summary>
/// How long a car that the strip's rival driver drives takes over the strip: a car of one mass on its driven tyres, pulled by its
/// engine's curve through its gears as the automatic shifts them, against the air. It leaves out what only helps the car (boost,
/// nitrous, the weight that moves onto driven wheels) and what the game's model gives a little differently (the tyres' slip and
/// warmth, the clutch's bite), and so is an estimate: <see cref="Slowest"/> adds the margin that the game's own model is held to.
/// </summary>
public static class DragRun
{
    /// <summary>
    /// The share by which the game's model, driven as the rival driver drives it, may take longer than the estimate: this much
    /// with the throttle flat, and more by the share of it that the driver leaves, whose pedal the estimate follows least well.
    /// </summary>
    public const double Margin = 0.06, MarginPerThrottleLeft = 0.2;

    /// <summary>The share of the rev limit at which the driver holds the engine on the line.</summary>
    public const float LaunchRevs = 0.55f;

    /// <summary>Seconds that a rival's shift takes, and for which its automatic then keeps the gear.</summary>
    public const float ShiftSeconds = 0.1f, RestAfterShift = 0.5f;

    /// <summary>The automatic shifts up at these shares of the rev limit when driven gently and flat out.</summary>
    public const float GentleShift = 0.45f, EagerShift = 0.975f;

    /// <summary>The share of the gearbox's torque that reaches the wheels.</summary>
    public const float Efficiency = 0.9f;

    /// <summary>The share of a car's pull that its front wheels lose of their load: the height of its weight over its wheelbase.</summary>
    const float Lift = 0.25f;

    const double Step = 0.002;

    /// <summary>The most seconds that the game's model takes over these metres, driven by the rival driver, from its launch.</summary>
    /// <param name="nerve">The most throttle that the driver uses.</param>
    public static double Slowest(saveCarValues record, float nerve, double metres) =>
        Estimate(record, nerve, metres) * (1 + Margin + MarginPerThrottleLeft * (1 - Math.Clamp(nerve, 0, 1)));

    /// <summary>Seconds over these metres from a launch at the driver's revs, as the estimate has it.</summary>
    /// <exception cref="FormatException">The fuel code is damaged.</exception>
    public static double Estimate(saveCarValues record, float nerve, double metres)
    {
        var car = FittedCar.Of(record);
        var engine = car.Part(PartSlot.engine);
        var gearbox = car.Part(PartSlot.gearbox);
        var layout = car.Part(PartSlot.transfercase);
        var fuel = FuelCode.Parse(record.currentFuelDet);
        var throttle = Math.Clamp(nerve, 0.05f, 1);

        var watts = 1000.0 * CarFigures.Power(car, fuel.Power, CarFigures.FuelPumpFactor(car)) * throttle;
        var valves = car.Part(PartSlot.valves).peakPwrRpm * car.Part(PartSlot.camshaft).peakPwrRpm;
        var peakRpm = Math.Max(engine.peakPwrRpm * (engine.vtech ? 1 : valves), 1);
        var limit = Math.Max(engine.revlimiterRpm, 1);
        var curve = engine.powercurve.OrderBy(key => key.X).Select(key => (X: (double)key.X, Y: (double)key.Y)).ToArray();

        var rear = layout.rwd ? 1 : layout.fwd ? 0 : layout.fourwd ? 0.5 : Math.Clamp(layout.centerdiffRatio, 0, 1);
        var radius = Math.Max(float.Lerp(record.fwheelsize, record.rwheelsize, (float)rear), 0.05f);
        var ratios = Ratios(record, (int)gearbox.gearsnumber).Select(ratio => ratio * record.finalRatio).ToArray();

        var mass = Math.Max(car.KerbWeight(fuel.Litres, wheelieBar: false), 1);
        // Pulling lifts weight off the front wheels: a front-driven car's grip is that much less.
        var front = rear < 1 ? Friction(car, PartSlot.ftire, record.fwpressure) : 0;
        var back = rear > 0 ? Friction(car, PartSlot.rtire, record.rwpressure) : 0;
        var grip = Pace.Gravity * mass / 2 * (front / (1 + Lift * front) + back);
        var aero = car.Model.aero + CarFigures.AllBodyParts.Sum(slot => car.Body(slot).aero);
        var air = 0.5 * TopSpeed.AirDensity * TopSpeed.DragOf(aero) * TopSpeed.FrontalArea(car.Model);
        var shiftRpm = limit * float.Lerp(GentleShift, EagerShift, throttle);

        var (time, distance, speed, gear, shifting, rest) = (0.0, 0.0, 0.0, 0, 0.0, 0.0);
        // A record that tunes nothing sensible never gets there, and may be beaten.
        while (!(distance >= metres))
        {
            if (time > 3600)
                return double.PositiveInfinity;
            var roadRpm = speed / radius * ratios[gear] * 60 / (2 * Math.PI);
            if (shifting <= 0 && rest <= 0 && gear < ratios.Length - 1 && roadRpm > shiftRpm)
                (gear, shifting, rest) = (gear + 1, ShiftSeconds, ShiftSeconds + RestAfterShift);
            roadRpm = speed / radius * ratios[gear] * 60 / (2 * Math.PI);

            var force = 0.0;
            if (shifting <= 0 && roadRpm < limit)
            {
                // Below the launch revs the clutch slips, and the engine turns at them.
                var rpm = Math.Max(roadRpm, LaunchRevs * limit);
                var torque = watts * Share(curve, rpm / peakRpm) / (rpm * 2 * Math.PI / 60)
                    - (1 - throttle) * engine.lossTrq * rpm / Math.Max(engine.rpmMulty, 1);
                force = Math.Clamp(torque * ratios[gear] * Efficiency / radius, 0, grip);
            }
            var acceleration = (force - air * speed * speed) / mass;
            speed = Math.Max(speed + acceleration * Step, 0);
            distance += speed * Step;
            (time, shifting, rest) = (time + Step, shifting - Step, rest - Step);
        }
        return time;
    }

    static float Friction(FittedCar car, PartSlot tyre, float pressure) => car.Part(tyre).wfriction / Math.Max(pressure, 0.1f);

    static IEnumerable<float> Ratios(saveCarValues record, int gears)
    {
        float[] all =
            [record.stRatio, record.ndRatio, record.rdRatio, record.frthRatio, record.ffthRatio, record.sxthRatio, record.svnthRatio];
        return all.Take(Math.Clamp(gears, 1, all.Length)).Where(ratio => ratio > 0).DefaultIfEmpty(1);
    }

    /// <summary>The engine's curve between its keys, held flat beyond the first and the last.</summary>
    static double Share((double X, double Y)[] curve, double x)
    {
        if (curve.Length == 0)
            return 1;
        if (x <= curve[0].X)
            return curve[0].Y;
        for (var i = 1; i < curve.Length; i++)
        {
            if (x <= curve[i].X)
                return curve[i - 1].Y + (curve[i].Y - curve[i - 1].Y) * (x - curve[i - 1].X) / Math.Max(curve[i].X - curve[i - 1].X, 1e-9);
        }
        return curve[^1].Y;
    }
}
