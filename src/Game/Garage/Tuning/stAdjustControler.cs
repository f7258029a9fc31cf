namespace Dandeh.Game.Garage.Tuning;

/// <summary>Tunes both axles' suspension. A group that the fitted suspension can't adjust is hidden and held at its default.</summary>
public sealed class stAdjustControler : Component
{
    /// <summary>Metres. A height moves the wheels up into the body, so more of it is a lower car.</summary>
    const float MostTravelChange = 0.03f, LeastHeight = -0.1f, MostFrontHeight = 0.15f, MostRearHeight = 0.18f;

    /// <summary>The nine sliders of one axle.</summary>
    public sealed record Axle(
        Tuner Toe, Tuner Caster, Tuner Camber, Tuner Height, Tuner Bump, Tuner Rebound, Tuner Spring, Tuner Travel, Tuner Handbrake);

    readonly record struct Setup(
        float Toe, float Caster, float Camber, float Height, float Bump, float Rebound, float Spring, float Travel, float Handbrake);

    public required carValues cv;
    public required Axle Front, Rear;

    /// <summary>Springs that can't be adjusted are the model's own, on which it stands at its usual height.</summary>
    saveCarValues factory = null!;

    protected override void OnEnable()
    {
        factory = cv.cp.DefaultRecord();
        Load(Front, MostFrontHeight, cv.fwBrakePower,
            new(cv.fwtoe, cv.fwcaster, cv.fwcamber, cv.fwheight,
                cv.fwbump, cv.fwrebound, cv.fwspringrate, cv.fwmovement, cv.fwHBrakePower));
        Load(Rear, MostRearHeight, cv.rwBrakePower,
            new(cv.rwtoe, cv.rwcaster, cv.rwcamber, cv.rwheight,
                cv.rwbump, cv.rwrebound, cv.rwspringrate, cv.rwmovement, cv.rwHBrakePower));
    }

    protected override void OnFrame()
    {
        (cv.fwtoe, cv.fwcaster, cv.fwcamber, cv.fwheight, cv.fwbump, cv.fwrebound, cv.fwspringrate, cv.fwmovement, cv.fwHBrakePower) =
            Read(Front, factory.fwspringrate);
        (cv.rwtoe, cv.rwcaster, cv.rwcamber, cv.rwheight, cv.rwbump, cv.rwrebound, cv.rwspringrate, cv.rwmovement, cv.rwHBrakePower) =
            Read(Rear, factory.rwspringrate);
    }

    void Load(Axle axle, float mostHeight, float brakePower, Setup stored)
    {
        var weight = cv.KerbWeight;
        axle.Toe.Load(stored.Toe);
        axle.Caster.Load(stored.Caster);
        axle.Camber.Load(stored.Camber);
        axle.Height.Load(stored.Height, LeastHeight, mostHeight);
        axle.Bump.Load(stored.Bump, 2 * weight, 10 * weight);
        axle.Rebound.Load(stored.Rebound, 2 * weight, 10 * weight);
        axle.Spring.Load(stored.Spring, 5 * weight, 20 * weight);
        axle.Travel.Load(stored.Travel, -MostTravelChange, MostTravelChange);
        axle.Handbrake.Load(stored.Handbrake, 0, brakePower * 0.5f);
    }

    Setup Read(Axle axle, float factorySpring)
    {
        var fitted = cv.suspension_preset;
        float Angle(Tuner tuner) => Take(tuner, fitted.susangleadjust, held: 0);
        float Damper(Tuner tuner) => Take(tuner, fitted.susdamperadjust, held: tuner.Slider.Min + 0.5f * tuner.Slider.Max);
        return new(Angle(axle.Toe), Angle(axle.Caster), Angle(axle.Camber),
            Take(axle.Height, fitted.susheightadjust, held: 0),
            Damper(axle.Bump), Damper(axle.Rebound),
            Take(axle.Spring, fitted.susspringrateadjust, held: factorySpring),
            axle.Travel.Value, axle.Handbrake.Value);
    }

    static float Take(Tuner tuner, bool adjustable, float held) => (tuner.Row.Active = adjustable) ? tuner.Value : held;
}
