namespace Dandeh.Contracts.Cars;

/// <summary>
/// How far each slider of the workshops goes, and which of them the fitted parts unlock. The sliders are set from these, and the
/// server refuses a paid change beyond them.
/// </summary>
public static class TuningLimits
{
    /// <summary>Gears 1 to 7, by the ratio.</summary>
    public static readonly IReadOnlyList<SliderRange> Gears =
        [new(1.5f, 5), new(1, 3.5f), new(0.7f, 2.5f), new(0.5f, 2), new(0.4f, 1.6f), new(0.4f, 1.4f), new(0.4f, 1.2f)];

    /// <summary>The reverse ratio as the slider shows it; the record keeps it negative.</summary>
    public static readonly SliderRange Reverse = new(2, 5), Final = new(2, 6);

    /// <summary>Seconds.</summary>
    public static readonly SliderRange CutoffDuration = new(0.02f, 0.3f);

    /// <summary>The rear axle's share of the torque.</summary>
    public static readonly SliderRange CentreSplit = new(0.2f, 0.8f);

    /// <summary>Rpm.</summary>
    public const float LeastCutoff = 3000, LeastLaunch = 1500;

    /// <summary>Degrees.</summary>
    public static readonly SliderRange Toe = new(-5, 5), Caster = new(-8, 8), Camber = new(-10, 10);

    /// <summary>Metres. A height moves the wheels up into the body, so more of it is a lower car.</summary>
    public static readonly SliderRange FrontHeight = new(-0.1f, 0.15f), RearHeight = new(-0.1f, 0.18f), Travel = new(-0.03f, 0.03f);

    /// <summary>Of a stock rim.</summary>
    public static readonly SliderRange RimSize = new(0.85f, 1.3f);

    /// <summary>
    /// The air suspension's pressure, which the dashboard raises and lowers while driving. A record without it holds 0, and the
    /// springs treat anything under 0.45 as that least pressure.
    /// </summary>
    public static readonly SliderRange AirPressure = new(0, 1.5f);

    /// <summary>The pressure factor of the nitrous.</summary>
    public static readonly SliderRange NosPressure = new(0.1f, 1);

    /// <summary>Metres behind and below the car's middle, and newtons at full travel.</summary>
    public static readonly SliderRange WheelieBarX = new(-3.5f, -2.7f), WheelieBarY = new(-0.52f, -0.25f), WheelieBarSpring = new(5000, 30000);

    public static SliderRange Cutoff(FittedCar car) => new(LeastCutoff, car.HighestRevLimit);

    public static SliderRange Launch(FittedCar car) => new(LeastLaunch, car.HighestRevLimit);

    /// <summary>Newtons, for a car of that many kilograms.</summary>
    public static SliderRange Damper(float kilograms) => new(2 * kilograms, 10 * kilograms);

    public static SliderRange Spring(float kilograms) => new(5 * kilograms, 20 * kilograms);

    /// <summary>Up to half of the axle's brake.</summary>
    public static SliderRange Handbrake(float brakePower) => new(0, brakePower * 0.5f);

    /// <summary>Bead locks let a tyre run softer.</summary>
    public static SliderRange Pressure(partsPreset rim) => new(rim.beadLock ? 0.7f : 0.85f, 1.2f);

    /// <summary>Around the model's own wheel, which some models let shrink further.</summary>
    public static SliderRange WheelSize(carPreset model, float stock) => new(stock * (model.smallWheelRange ? 0.83f : 0.93f), stock * 1.13f);

    /// <summary>What two values of one slider may differ by and still be the same setting.</summary>
    public static float Slack(float value) => 1e-4f * MathF.Max(1, MathF.Abs(value));
}
