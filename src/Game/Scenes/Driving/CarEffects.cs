/*
 * Builds a car's smoke, sparks, flames, glows, light and sounds, and connects them to the car's
 * events and state. The constructor does all the building, once; afterwards the effects run
 * through per-frame callbacks, event handlers and the components that were given the emitters.
 * Smoke, Sparks and Chunks are the shared recipes, which callers adjust after creation. Most nodes
 * hang under one root, but wheel effects hang on the wheel hubs and some components sit on the
 * car's own node. The player's car also gets wheel heat, tyre bursts and engine trouble.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Driving;

/// <summary>Everything that a driven car shows and sounds beyond its plain picture, hung on the car and wired to it.</summary>
public sealed partial class CarEffects
{
    /// <summary>Orders within the car: behind the body, and in front of everything.</summary>
    const int Behind = -5, InFront = 500;

    /// <summary>Metres from the middle of the car to the middle of its headlights' pool.</summary>
    const float PoolAhead = 4.8f;

    readonly CarBase car;
    readonly VehicleController vc;
    /// <summary>
    /// Made by its initialiser, so it exists before the constructor's first call hangs sounds on
    /// it.
    /// </summary>
    readonly Node root = new("Effects");

    internal CarEffects(CarBase car)
    {
        (this.car, vc) = (car, car.vc);
        // Must come first: AddBody reads Sounds.Shots while building, and handlers added later
        // play through Sounds.
        Sounds = AddSounds();
        AddWheel(car.fr, car.FrontWheel, car.cpC.fwshadowpose);
        AddWheel(car.rr, car.RearWheel, car.cpC.rwshadowpose);
        AddExhaust();
        AddBody();
        AddHeadlightPool();
        if (IsPlayer)
            AddEngineTrouble();
        // Joined last, so the car receives the root with its effects already in place.
        car.Node.Add(root);
    }

    public VehicleSounds Sounds { get; }

    /// <summary>
    /// Decided by the car's type alone. It chooses inside or spatial sound as well as the extra
    /// effects.
    /// </summary>
    bool IsPlayer => car is carValues;

    static Sprite? Art(string name) => Content.Load<Sprite>("effects/" + name);

    static Node BonnetOf(Node parent, CarBase car)
    {
        var bonnet = parent.Child("Bonnet");
        // Placed anew every frame from the collision box's height and the engine's anchor, so
        // steam and sparks follow if either changes. Height is the box centre plus 0.1.
        return bonnet.EveryFrame(() =>
            bonnet.LocalPosition = new(0.7f, car.com.BoxCentre.Y + 0.1f, car.cpC.Anchors.enginepose.LocalPosition.Z));
    }

    /// <summary>
    /// Puffs rise, slow down through drag and take 0.6 of the body's motion, so they trail behind a
    /// moving car. Callers that need smoke to stay closer raise Inherit to 0.95.
    /// </summary>
    ParticleEmitter Smoke(Node parent, int capacity, Color color, float life, float from, float to, int order = InFront) =>
        parent.Child("Smoke").Attach(new ParticleEmitter(capacity)
        {
            Sprite = Art("smoke"), Color = color, Lifetime = life, StartSize = from, EndSize = to, Order = order,
            Velocity = new(0, 0.4f, 0), Gravity = new(0, 0.7f, -0.3f), Spread = 0.7f, Drag = 1.6f, Carrier = vc.Body, Inherit = 0.6f,
        });

    /// <summary>
    /// An Inherit of 0.9 keeps sparks near the car, while the strong downward gravity soon turns
    /// their upward start into a fall.
    /// </summary>
    ParticleEmitter Sparks(Node parent, int capacity, float spread) => parent.Child("Sparks").Attach(new ParticleEmitter(capacity)
    {
        Sprite = Art("spark"), Additive = true, Lifetime = 0.5f, StartSize = 0.05f, EndSize = 0.03f, Streak = 0.025f, Order = InFront,
        Velocity = new(0, 1.6f, 0), Gravity = new(0, -7, 0), Spread = spread, Drag = 1, Carrier = vc.Body, Inherit = 0.9f,
    });

    ParticleEmitter Chunks(Node parent, Color color, float spread) => parent.Child("Chunks").Attach(new ParticleEmitter(32)
    {
        Sprite = Art("chunk"), Color = color, Lifetime = 0.7f, StartSize = 0.07f, EndSize = 0.07f, Order = InFront,
        Velocity = new(0, 2.6f, 0), Gravity = PhysicsWorld.Gravity, Spread = spread, Carrier = vc.Body, Inherit = 0.8f,
    });

    /// <summary>
    /// The renderers and surface particles are wired for any car, since others' wheels must turn
    /// and smoke too. The particles hang on the wheel's hub, so they move with it and not with the
    /// effects' root.
    /// </summary>
    void AddWheel(WheelController wheel, WheelPicture picture, Node shadow)
    {
        var (display, hub) = (wheel.Node.Require<WheelUI>(), wheel.Hub.Child("Wheel effects"));
        (display._vc, display.wheelStatic, display.wheelSpining) = (vc, picture.RimStaticSr, picture.RimSpiningSr);
        (display.tireStatic, display.tireSpining) = (picture.TireStaticSr, picture.TireSpiningSr);
        hub.With(new SurfaceParticleSystem
        {
            vc = vc, wheel = wheel, smoke = Smoke(hub, 48, Color.White, life: 1.3f, from: 0.3f, to: 1.5f),
            chunks = Chunks(hub, Color.Hex(0x9C7A4E), spread: 1.5f), scrapePS = Sparks(hub, 60, spread: 2),
        });
        // What follows costs extra emitters and sources, and is left out for cars other than the
        // player's.
        if (!IsPlayer)
            return;
        display.wheelShadowForPopping = shadow;
        AddWheelHeat(display, picture, hub);
        AddBurst(display, hub);
        (display.asTemp, display.brakeSoundPrcnt) = (Loop("vehicle/brake_squeal"), 0.0012f);
    }

    void AddWheelHeat(WheelUI display, WheelPicture picture, Node hub)
    {
        display.disckhot = Unseen(picture.BrakeDiscSr, "disc-glow", above: 1);
        display.RimHot = Unseen(picture.RimSpiningSr, "rim-glow", above: 5);
        display.smokeringsr = Unseen(picture.TireSpiningSr, "tireSmoke", above: 3);
        // Thirteen is enough for the steady state: 9 puffs a second living 1.4 seconds make 12.6
        // at once. MaxParticles is set to 0 below, as for the fog, so neither shows until that
        // limit is raised.
        var heat = display.heatSmoke = Smoke(hub, 13, Color.White, life: 1.4f, from: 0.3f, to: 0.8f);
        var fog = display.fog = Smoke(hub, 24, Color.Grey(0.92f, 0.3f), life: 2.6f, from: 0.7f, to: 2.6f, Behind);
        (heat.Rate, heat.Radius, heat.MaxParticles) = (9, 0.25f, 0);
        (fog.Rate, fog.Spread, fog.Velocity, fog.Gravity, fog.MaxParticles) = (12, 2.5f, new(0, 0.3f, -2), new(0, 0.25f, -0.5f), 0);

        // Starts fully transparent, so a glow appears as its alpha is raised. The order is
        // relative: over a tyre drawn at 10, the smoke ring at 3 above is drawn at 13.
        static SpriteRenderer Unseen(SpriteRenderer under, string sprite, int above) => under.Node.Child(sprite)
            .Attach(new SpriteRenderer { Sprite = Art(sprite), Order = under.Order + above, Color = Color.White.WithAlpha(0) });
    }

    void AddBurst(WheelUI display, Node hub)
    {
        // Stays hidden until the tyre bursts; both emitters below fire when enabled, so showing
        // this node releases 24 pieces of rubber and 10 puffs together.
        var burst = display.tireexplodeobj = hub.Child("tireExplode").Hidden();
        var (rubber, puff) = (Chunks(burst, Color.Grey(0.08f), spread: 5), Smoke(burst, 10, Color.Grey(0.7f, 0.6f), 0.9f, 0.4f, 1.4f));
        (rubber.BurstOnEnable, rubber.StartSize, rubber.EndSize, puff.BurstOnEnable, puff.Spread) = (24, 0.16f, 0.16f, 10, 3);
        display.ONPOPED.Add(display.Explode);
        display.ONPOPED.Add(() => Sounds.Play("vehicle/tyre_burst"));
    }

    void AddExhaust()
    {
        var (tip, pipe, life) = (root.Child("Exhaust tip"), car.Controller(BodySlot.exhaust), car.EngineLife);
        var smoke = new ExhaustSmoke
        {
            vc = vc, smoke = Smoke(tip, 20, Color.White, life: 0.8f, from: 0.07f, to: 0.5f, Behind), ExhaustPressureIncrease = 0.008f,
            soot = [Soot(Color.Grey(0.3f, 0.4f), size: 0.8f), Soot(Color.Grey(0.04f, 0.7f), size: 1.3f)],
        };
        // Raised from the shared 0.6 so that the smoke leaves the pipe's end instead of being left
        // behind at speed.
        smoke.smoke.Inherit = 0.95f;
        var nitrous = Flame(tip, "flame-blue", length: 1);
        // The tip follows the middle of the exhaust's picture: bounds from -1.0 to -0.6 put it at
        // -0.8. With no renderer or sprite it keeps its last place. The nitrous flame is switched
        // here, on the tip, so the check goes on while the flame is hidden.
        tip.With(smoke).EveryFrame(() =>
        {
            (smoke.normalColor, smoke.maxSizeMultiplier) = life.ExhaustSmoke;
            nitrous.Active = vc.nos.IsBoosting;
            if (pipe.brakelightrenderer is { Sprite: not null, Bounds: var (min, max) })
                tip.Position = (min + max) / 2;
        });
        life.exhaustBPC = pipe;
        AddBackfire(tip);
        // Uses the second soot emitter, the darker and larger one; a burst of 10 fills its
        // capacity exactly.
        life.OverRev.Smoke.Add(() => smoke.soot[1].Burst(10));

        ParticleEmitter Soot(Color color, float size)
        {
            // Takes the common smoke and turns it backwards, so that soot is blown out behind the
            // car.
            var puff = Smoke(tip, 10, color, life: 1.1f, from: 0.15f, to: size);
            (puff.Velocity.Z, puff.Spread) = (-3, 1.4f);
            return puff;
        }
    }

    void AddBackfire(Node tip)
    {
        var flames = tip.Child("Backfire");
        // Three flames of growing length: 0.3 + 0.25n gives 0.55, 0.8 and 1.05.
        var shots = flames.Attach(
            new backfire { objects = [.. Enumerable.Range(1, 3).Select(n => Flame(flames, "flame", 0.3f + 0.25f * n))] });
        // The flame's index also picks its clip, so there must be at least as many BackfireClips
        // as flames; a fourth flame would read past the end of the array.
        foreach (var (i, flame) in shots.objects.Index())
            flame.With(new speedEvent { onSpeedInRange1 = { () => Sounds.Play(BackfireClips[i], 0.5f) } });
        tip.With(new backFireActivator { vc = vc, go = flames });
        car.EngineLife.backfire.Add(shots.shot);
        car.Engine.OnRevLimiter.Add(shots.shot);
        // Anti-lag fires this often enough that only about two in a hundred calls let off a shot;
        // the rest end at the null.
        car.Engine.forcedInduction.onUntylag.Add(() => (Rng.Value < 0.02f ? shots : null)?.shot());
    }

    static Node Flame(Node parent, string sprite, float length)
    {
        var flame = parent.SideView().With(new SpriteRenderer { Sprite = Art(sprite), Order = InFront }).Hidden();
        // Flickers by choosing a new size each frame: a length of 0.55 swings between 0.44 and
        // 0.66. Both axes scale with length, so a longer flame is also thicker.
        return flame.EveryFrame(() => flame.LocalScale = new(length * Rng.Range(0.8f, 1.2f), length * Rng.Range(0.85f, 1.1f), 1));
    }

    void AddBody()
    {
        // The loop sits on its own hidden node, so it can be started and stopped without touching
        // other sounds.
        var scrape = Loop("vehicle/scrape", root.Child("Scrape").Hidden());
        var (sparks, splinters) = (Sparks(root, 60, spread: 2), Sparks(root, 60, spread: 7));
        car.Node.With(
            new materialscraping { vc = vc, scrapesound = scrape, sparks = sparks, HitParticle = splinters },
            new scraping { audioSource = Sounds.Shots, scrapeSound = Clip("vehicle/bump") });
        car.wbl.Node.With(new springdamperSet { w = car.wbl, coef = 0.1f });
        car.wbr.Node.With(new springdamperSet { w = car.wbr, coef = 0.1f });
    }

    /// <summary>The patch of road that the headlights light, which lies on the ground however the body pitches.</summary>
    void AddHeadlightPool()
    {
        var pool = root.Child("Headlight pool").Hidden()
            .With(new dg_simpleCamFollow2 { target = car.Node, axisX = 1, axisY = 1, axisZ = 1, generalOffset = new(0.7f, 0, PoolAhead) })
            .With(new shadowAngle { Caster = vc.Body });
        pool.SideView().With(new SpriteRenderer { Sprite = Art("light-pool"), Additive = true, Order = Behind });
        // Runs on the root and not on the pool, so that the pool can be shown again after it has
        // been hidden.
        root.EveryFrame(() => pool.Active = car.Engine.lightsOn);
    }

    void AddEngineTrouble()
    {
        var (bonnet, life) = (BonnetOf(root, car), car.EngineLife);
        var steam = Smoke(bonnet, 30, Color.Grey(1, 0.4f), life: 1.3f, from: 0.2f, to: 1.1f);
        // Sixty places cover the heaviest smoke: 28 puffs a second living 2 seconds make 56.
        var fumes = Smoke(bonnet, 60, Color.Grey(0.12f, 0.6f), life: 2, from: 0.35f, to: 1.7f);
        var splinters = Sparks(bonnet, 50, spread: 6);
        steam.Inherit = fumes.Inherit = 0.95f;
        (steam.Velocity.Y, steam.Radius, fumes.Velocity.Y, fumes.Radius) = (1.4f, 0.2f, 1.5f, 0.25f);
        bonnet.EveryFrame(() =>
        {
            steam.Rate = life.IsSteaming ? 20 : 0;
            // Smoke dies away by one puff a second for each second that passes, so a failure's 28
            // lasts about 28 seconds.
            fumes.Rate = Maths.MoveTowards(fumes.Rate, 0, Clock.Delta);
        });
        foreach (var failure in (EngineFailure[])[life.OverRev, life.ReverseRunning, life.WornOut])
        {
            failure.Sound = Source("vehicle/blow_up");
            // Sets the rate and doesn't add to it, so a second failure starts the fade again from
            // 28 without thickening the smoke beyond it.
            failure.Smoke.Add(() => fumes.Rate = 28);
        }
        life.OverRev.Smoke.Add(() => splinters.Burst(50));
        life.Overheat.Sound = Source("vehicle/overheat");
        life.onKnock.Add(() => Sounds.Play("vehicle/knock", 0.7f));
        (life.damage50Sound, life.damage75Sound) =
            (Loop("vehicle/rattle", Silenced("Rattle")), Loop("vehicle/flat_tyre", Silenced("Thump")));
        (life.damage75Sound.Volume, life.fanAudio) = (0.4f, Loop("vehicle/fan"));
    }
}
