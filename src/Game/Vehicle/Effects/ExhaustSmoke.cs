namespace Dandeh.Game.Vehicle;

/// <summary>The exhaust's smoke, and the puff of soot when the throttle is released after a hard pull.</summary>
public sealed class ExhaustSmoke : Component
{
    public required VehicleController vc;
    public required ParticleEmitter smoke;

    /// <summary>The petrol engine's puff, then the diesel's.</summary>
    public ParticleEmitter[] soot = [];

    public Color normalColor = Color.White.WithAlpha(0.2f);
    public float maxSizeMultiplier = 1;

    /// <summary>From 0 to 1, and what it gains per tuned frame at full revs.</summary>
    public float ExhaustPressure, ExhaustPressureIncrease = 0.001f;

    protected override void OnFrame()
    {
        var engine = vc.powertrain.engine;
        var load = engine.GetLoad();
        smoke.Rate = engine.IsRunning ? float.Lerp(7, 22, load) : 0;
        smoke.Color = Color.Lerp(normalColor, Color.Grey(0.15f, normalColor.A), engine.diesel ? load : 0);
        (smoke.EndSize, smoke.Velocity.Z) = (float.Lerp(0.45f, 0.7f, load) * maxSizeMultiplier, -float.Lerp(0.8f, 3, load));
        if (engine.IsRunning && soot.Length > 0 && vc.Shows(GraphicEffect.exhaustPressureRelease))
            BuildPressure(engine);
    }

    void BuildPressure(EngineComponent engine)
    {
        if (engine.throttlePosition > 0.2f || engine.revLimiterActive)
        {
            ExhaustPressure = Maths.Clamp01(ExhaustPressure + engine.RPMPercent * ExhaustPressureIncrease * PerFrame.Frames);
            return;
        }
        if (ExhaustPressure == 1)
            soot[engine.diesel ? soot.Length - 1 : 0].Burst(10);
        ExhaustPressure = 0;
    }
}
