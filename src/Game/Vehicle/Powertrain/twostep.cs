namespace Dandeh.Game.Vehicle;

/// <summary>Launch control: holds the engine at a lower limit while the car stands with its clutch pressed.</summary>
public sealed class twostep : Component
{
    public required VehicleController vc;

    protected override void OnFrame()
    {
        var engine = vc.powertrain.engine;
        var holds = engine.hasTt && engine.ttActive && vc.powertrain.clutch.clutchEngagement == 0 && vc.Body.Velocity.Z < 2;
        engine.revLimiterRPM = holds ? engine.twoStepRpm : engine.cutoffRpm;
    }
}
