namespace Dandeh.Game.Vehicle;

// What the installed parts offer and what the driver has switched on. The dashboard, the garage and the wear model read these here.
public sealed partial class EngineComponent
{
    /// <summary>Wear per tuned frame (<see cref="PerFrame"/>) for each unit of speed and heat, and heat shed per second.</summary>
    public float damage, cooling;

    /// <summary>The nitrous pressure adds to the base flow (charge per second) and to the base power factor.</summary>
    public float nosPressure, flowNumber, powerCoefNumber;

    /// <summary>The asset path of the idle loop.</summary>
    public string? idlesound;

    /// <summary>Is given the idle loop whenever the engine is started.</summary>
    public AudioSource? idleSource;
    public float audiorange;

    public bool lightsOn, flasherOn, brakelightOn;
    public bool hasTt, ttActive, hasAntilag, antiLagOn = true, hasnos, hasbackfire, hasElectricFan;
    public bool diesel, nitro, methanol, rotory, aircooled, carb, vtech;
    public float vtechrpm;

    public bool centerlockoption, difflockoption, absoption, tcsoption, airrideoption, hydropnue;
    public bool centerratioAdjust, cutoffAdjust, cutoffdurationAdjust;
    public bool susheightAdjust, susspringrateAdjust, susdamperAdjust, susanglesAdjust;
    public float safetyRate, maxengsize, currentenginesize, atract;
}
