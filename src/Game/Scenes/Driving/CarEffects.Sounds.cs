/*
 * Gives a driven car its voice: sound sources are created, handed to the components that shape
 * them, and hung on the effects' root or on child nodes that start hidden. AddSounds is the way
 * in; it makes the shared VehicleSounds, then adds the engine's voice, the chargers and the gear
 * whine. Whatever depends on the fitted engine goes through WhenApplied, which runs the same step
 * again when the car's Applied list fires. While driving, EngineVoice copies the engine's sound
 * settings to its voice once a frame.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Driving;

public sealed partial class CarEffects
{
    /// <summary>The revs at which the idle loops were made, and at which they have faded out.</summary>
    const float IdleLoopRpm = 900, IdleFadedRpm = 1900;

    /// <summary>Leaves room in the mix for tyres, turbo and other cars.</summary>
    const float EngineLevel = 0.7f;

    static readonly string[] BackfireClips = ["vehicle/backfire1", "vehicle/backfire2", "vehicle/backfire3"];

    /// <summary>
    /// A null or empty path gives null, so a source can be made before its clip is known, as the
    /// engine's loops are.
    /// </summary>
    static AudioClip? Clip(string? path) => path is null or "" ? null : Content.Load<AudioClip>(path);

    static void Switch(AudioSource source, AudioClip? clip)
    {
        // The car's settings can be applied again with the same engine; leaving early then lets
        // the loop play on instead of starting over.
        if (source.Clip == clip)
            return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>The player's own car is heard from inside; any other, from where it is.</summary>
    AudioSource Source(string? clip, Node? node = null) =>
        (node ?? root).Attach(new AudioSource { Clip = Clip(clip), Spatial = !IsPlayer });

    AudioSource Loop(string? clip, Node? node = null)
    {
        // Volume 0 keeps a loop unheard until something raises it. PlayOnEnable ties its start to
        // its node, so a loop on a Silenced node waits for that node to be shown.
        var source = Source(clip, node);
        (source.Loop, source.PlayOnEnable, source.Volume) = (true, true, 0);
        return source;
    }

    Node Silenced(string name) => root.Child(name).Hidden();

    VehicleSounds AddSounds()
    {
        var sounds = new VehicleSounds
        {
            vc = vc, Shots = Source(null), Whistle = Loop("vehicle/turbo_whistle"), Whine = Loop("vehicle/gear_whine"),
            Fan = Loop("vehicle/fan"), Squeal = Loop("vehicle/squeal"), Road = Loop("vehicle/road"), Gravel = Loop("vehicle/gravel"),
            Rim = Loop("vehicle/rim_scrape"), Horn = Loop("vehicle/horn1"), Nos = Loop("vehicle/nos"),
        };
        vc.soundManager.brakeHissComponent.enabled = false;
        root.With(sounds);
        AddEngineVoice();
        AddChargers();
        AddGearWhine();
        var blip = Source("engines/blip");
        blip.Volume = 0.25f;
        // The player's blip goes to the engine's life; for any other car the same source goes to
        // throttleSound below, so it has one owner either way.
        if (IsPlayer)
            car.EngineLife.AS = blip;
        root.With(IsPlayer
            ? new WindSound { rb = vc.Body, audioSource = Loop("vehicle/wind"), minSpeed = 8, maxSpeed = 80, maxVolume = 0.5f }
            : new throttleSound { vc = vc, AS = blip });
        return sounds;
    }

    void AddEngineVoice()
    {
        var running = vc.soundManager.engineRunningComponent;
        var voice = new soundTest { vc = vc, SourceOn = Loop(null), sourceOff = Loop(null), offVolx = 0.85f };
        var (idle, cut) = (new idlingSound { vc = vc, ac = Loop(null) }, new cutoffSound { vc = vc });
        var limiter = new cutoffSimulate { vc = vc, As = Source("engines/limiter"), range = 12 };
        limiter.As.Volume = 0.3f;
        root.With(new EngineVoice(running, voice, EngineLevel), voice, idle, cut, limiter);
        WhenApplied(() =>
        {
            Switch(voice.SourceOn, Clip(running.clip));
            // The off-throttle path is made from the on-throttle one: "engines/a_on" gives
            // "engines/a_off". A path without "_on" puts the same clip in both loops, and null
            // stays null.
            Switch(voice.sourceOff, Clip(running.clip?.Replace("_on", "_off")));
            // Besides the clip, the idle gets two factors scaled by rpmMulty: 9500 makes pitchX
            // about 10.6 (9500 / 900) and volX 5 (9500 / 1900).
            Switch(idle.ac, Clip(car.Engine.idlesound));
            (idle.pitchX, idle.volX) = (car.Engine.rpmMulty / IdleLoopRpm, car.Engine.rpmMulty / IdleFadedRpm);
            cut.getValues();
            cut.peachDrop = 0.97f * running.pitchRange;
        });
    }

    void AddChargers()
    {
        // The engine's life receives the node itself, and the whine and its loop hang on that
        // node, so showing or hiding it governs both.
        var blower = car.EngineLife.scs = Silenced("Supercharger");
        var whine = new supershargersound
        {
            vc = vc, auds = Loop(null, blower), multiplyer = 1.8f, offmultiplyer = 1.7f,
            volume = 0.35f, offvolume = 0.1f, pitchTurbo = 1.3f,
        };
        blower.With(whine);
        WhenApplied(() => whine.super = Clip(vc.soundManager.turboWhistleComponent.clip));
        var crackle = Silenced("Anti-lag");
        crackle.With(new antilagSound { vc = vc, ac = Loop("vehicle/antilag", crackle) });
        car.Engine.forcedInduction.onUntylag.Add(() => crackle.Active = true);
        car.Engine.forcedInduction.offUntylag.Add(() => crackle.Active = false);
    }

    void AddGearWhine()
    {
        var whine = root.Attach(new transmitionWiningsound
        {
            vc = vc, minPitch = 1.35f, maxPitch = 1.5f, minPitchon = 1.48f, maxPitchon = 1.54f, randomNess = 10, randomNess2 = 7,
        });
        WhenApplied(() =>
        {
            // Either of the two flags is enough to turn the whine on, and the volume range of the
            // vehicle's own whine follows the same choice.
            whine.wining = vc.powertrain.transmission.seqdogtrans || vc.powertrain.transmission.seqtrans;
            vc.soundManager.transmissionWhineComponent.volumeRange = whine.wining ? 0.3f : 0.04f;
        });
    }

    /// <summary>Also at once, for a car that has been loaded already.</summary>
    void WhenApplied(Action fit)
    {
        // The step stays on the list and may run many times, so it must set values and not add
        // nodes or handlers.
        car.Applied.Add(fit);
        if (car.savefile is not null)
            fit();
    }

    /// <summary>Hands the engine's sound settings to its voice, just after the engine's life has set them for the frame.</summary>
    sealed class EngineVoice(SoundSettings running, soundTest voice, float level) : Component
    {
        /// <summary>
        /// The cap of 1.2 comes before the level: base 0.9 with range 0.5 is cut from 1.4 to 1.2
        /// and gives 0.84, while the default volume is 0.63.
        /// </summary>
        protected override void OnFrame()
        {
            (voice.defaultPeach, voice.highestPeach) = (running.basePitch, running.basePitch + running.pitchRange);
            (voice.defaultVol, voice.highestVol) =
                (level * running.baseVolume, level * MathF.Min(running.baseVolume + running.volumeRange, 1.2f));
        }
    }
}
