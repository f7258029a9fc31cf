namespace Dandeh.Game.Garage;

// A rival has no fluids, cargo or easy mode. It shifts quickly, runs cooler and keeps its engine's own rev limit.
public sealed partial class carvaluesRival
{
    private protected override float CutoffRpm => engine_preset.revlimiterRpm;
    private protected override float ShiftSeconds => 0.1f;
    private protected override float CoolingRate => 0.001f;
    private protected override bool WantsAntilag => true;

    protected override void OnFrame()
    {
        if (KerbWeight > 0)
            vc.compareMass = KerbWeight;
    }

    private protected override void OnApplied() => ApplyAirPressure();
}
