/*
 * Drives up to two audio sources from the engine each frame. The main one takes its volume and
 * pitch from the revs, with separate factors on and off the throttle. The second follows the
 * boost, and is made the first time paired induction is found with none set.
 */
namespace Dandeh.Game.Vehicle;

/// <summary>A supercharger's whine, and the whistle of the turbo that is paired with it.</summary>
public sealed class supershargersound : Component
{
    public required VehicleController vc;
    public required AudioSource auds;
    public AudioSource? audt;
    public AudioClip? super;

    /// <summary>Pitch and volume at full revs, on the throttle and off it.</summary>
    public float multiplyer, volume, offmultiplyer, offvolume;

    public float voulumeTurbo = 0.15f, pitchTurbo = 0.5f;

    protected override void OnFrame()
    {
        var engine = vc.powertrain.engine;
        // Play is called only when the clip changes, as calling it each frame would keep
        // restarting the sound.
        if (auds.Clip != super)
        {
            auds.Clip = super;
            auds.Play();
        }
        var isPair = engine.forcedInduction.forcedInductionType == ForcedInductionType.BiChrger;
        if (isPair)
            audt ??= AddTurbo();
        // Zero boost mutes a turbo source that outlives its pairing, since nothing here removes
        // it.
        var boost = isPair && engine.IsRunning ? engine.forcedInduction.turboboost : 0;
        audt?.Volume = voulumeTurbo * boost;
        audt?.Pitch = pitchTurbo * boost;
        var pulls = engine.throttlePosition > 0.05f;
        auds.Volume = engine.RPMPercent * (pulls ? volume : offvolume);
        auds.Pitch = engine.RPMPercent * (pulls ? multiplyer : offmultiplyer);
    }

    AudioSource AddTurbo() => Node.Attach(new AudioSource
    {
        Clip = Content.Load<AudioClip>("engine sounds/ENGINE SOUNDS/TurboWhistle2"),
        Loop = true, PlayOnEnable = true, Volume = 0, Spatial = auds.Spatial,
    });
}
