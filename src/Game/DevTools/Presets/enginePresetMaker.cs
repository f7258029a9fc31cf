/*
 * Copies the engine's figures and two sound clips from the vehicle into pp when setButton is
 * clicked, overwriting what the preset held. The vehicle is only read, and nothing here writes the
 * preset to a file.
 */
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.DevTools.Presets;

/// <summary>Copies the engine of a live vehicle, as it is tuned now, into a part preset.</summary>
public sealed class enginePresetMaker : Component
{
    public required VehicleController vc;
    public required partsPreset pp;
    public required Button setButton;

    public void setvalues()
    {
        // Looked up at each call, so every click takes the engine and its tuning as they are at
        // that moment.
        var (engine, sounds) = (vc.powertrain.engine, vc.soundManager);
        (pp.engineInertia, pp.stallRpm, pp.idleRpm, pp.lossTrq) = (engine.inertia, engine.stallRPM, engine.idleRPM, engine.maxLossTorque);
        (pp.powernum, pp.maxRpm, pp.peakPwrRpm, pp.rpmMulty) = (engine.powerNum, engine.maxEngineRpm, engine.peakPowerRPM, engine.rpmMulty);
        // Makes a new collection in which X is a key's time and Y its value; nothing else of the
        // key is carried over.
        pp.powercurve = [.. engine.powerCurve.Keys.Select(key => new Vector2(key.Time, key.Value))];
        (pp.engSound, pp.starterSound) = (sounds.engineRunningComponent.clip, sounds.engineStartComponent.clip);
        (pp.starterRuntime, pp.starterRpmLimit, pp.starerTrq) = (engine.starterRunTime, engine.starterRPMLimit, engine.starterTorque);
        (pp.revlimiterActive, pp.revlimiterRpm) = (engine.revLimiterActive, engine.revLimiterRPM);
        pp.revlimiterDuration = engine.revLimiterCutoffDuration;
        (pp.damage, pp.cooling, pp.electricfan) = (engine.damage, engine.cooling, engine.hasElectricFan);
        (pp.diesel, pp.rotory, pp.carb, pp.aircooled) = (engine.diesel, engine.rotory, engine.carb, engine.aircooled);
    }

    /// <summary>
    /// Clicks count only from the start of this component on, but setvalues can also be called
    /// directly.
    /// </summary>
    protected override void OnStart() => setButton.Clicked.Subscribe(setvalues);
}
