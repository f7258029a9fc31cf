namespace Dandeh.Game.Garage.Tuning;

/// <summary>Tunes both axles' suspension. A group that the fitted suspension can't adjust is hidden and held at its default.</summary>
public sealed class stAdjustControler : Component
{
    /// <summary>The nine sliders of one axle.</summary>
    public sealed record Axle(
        Tuner Toe, Tuner Caster, Tuner Camber, Tuner Height, Tuner Bump, Tuner Rebound, Tuner Spring, Tuner Travel, Tuner Handbrake);

    readonly record struct Setup(
        float Toe, float Caster, float Camber, float Height, float Bump, float Rebound, float Spring, float Travel, float Handbrake);

    public required carValues cv;
    public required Axle Front, Rear;

    /// <summary>
    /// What can't be adjusted is the model's own: springs on which it stands at its usual height, dampers that settle it in one
    /// swing, and its own wheel angles.
    /// </summary>
    saveCarValues factory = null!;

    protected override void OnEnable()
    {
        factory = cv.cp.DefaultRecord();
        Load(Front, TuningLimits.FrontHeight, cv.fwBrakePower,
            new(cv.fwtoe, cv.fwcaster, cv.fwcamber, cv.fwheight,
                cv.fwbump, cv.fwrebound, cv.fwspringrate, cv.fwmovement, cv.fwHBrakePower));
        Load(Rear, TuningLimits.RearHeight, cv.rwBrakePower,
            new(cv.rwtoe, cv.rwcaster, cv.rwcamber, cv.rwheight,
                cv.rwbump, cv.rwrebound, cv.rwspringrate, cv.rwmovement, cv.rwHBrakePower));
    }

    protected override void OnFrame()
    {
        var own = factory;
        (cv.fwtoe, cv.fwcaster, cv.fwcamber, cv.fwheight, cv.fwbump, cv.fwrebound, cv.fwspringrate, cv.fwmovement, cv.fwHBrakePower) =
            Read(Front, new(own.fwtoe, own.fwcaster, own.fwcamber, 0, own.fwbump, own.fwrebound, own.fwspringrate, 0, 0));
        (cv.rwtoe, cv.rwcaster, cv.rwcamber, cv.rwheight, cv.rwbump, cv.rwrebound, cv.rwspringrate, cv.rwmovement, cv.rwHBrakePower) =
            Read(Rear, new(own.rwtoe, own.rwcaster, own.rwcamber, 0, own.rwbump, own.rwrebound, own.rwspringrate, 0, 0));
    }

    void Load(Axle axle, SliderRange height, float brakePower, Setup stored)
    {
        var weight = cv.KerbWeight;
        axle.Toe.Load(stored.Toe);
        axle.Caster.Load(stored.Caster);
        axle.Camber.Load(stored.Camber);
        axle.Height.Load(stored.Height, height);
        axle.Bump.Load(stored.Bump, TuningLimits.Damper(weight));
        axle.Rebound.Load(stored.Rebound, TuningLimits.Damper(weight));
        axle.Spring.Load(stored.Spring, TuningLimits.Spring(weight));
        axle.Travel.Load(stored.Travel, TuningLimits.Travel);
        axle.Handbrake.Load(stored.Handbrake, TuningLimits.Handbrake(brakePower));
    }

    /// <summary>The sliders' values, with each group that the fitted suspension can't adjust held at the model's own.</summary>
    Setup Read(Axle axle, Setup own)
    {
        var fitted = cv.suspension_preset;
        float Angle(Tuner tuner, float held) => Take(tuner, fitted.susangleadjust, held);
        float Damper(Tuner tuner, float held) => Take(tuner, fitted.susdamperadjust, held);
        return new(Angle(axle.Toe, own.Toe), Angle(axle.Caster, own.Caster), Angle(axle.Camber, own.Camber),
            Take(axle.Height, fitted.susheightadjust, held: 0),
            Damper(axle.Bump, own.Bump), Damper(axle.Rebound, own.Rebound),
            Take(axle.Spring, fitted.susspringrateadjust, held: own.Spring),
            axle.Travel.Value, axle.Handbrake.Value);
    }

    static float Take(Tuner tuner, bool adjustable, float held) => (tuner.Row.Active = adjustable) ? tuner.Value : held;
}
