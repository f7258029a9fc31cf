/*
 * Builds the two gallery pages that have a scene behind their controls: an endless road, and a
 * bench with a sticker demo and a conveyor. The caller passes the world node; the methods add
 * sprites, bodies and cameras to it and return just the interface panel. Buttons and sliders reach
 * the world through captured components. Shown and Facing make the sprites, and the order they are
 * given decides which is drawn in front.
 */
namespace Dandeh.Game.Scenes.Gallery;

public static partial class GalleryScene
{
    const float TrackEnd = 2.8f;
    const int BeamOrder = 300;

    static Node Shown(string sprite, int order, out SpriteRenderer renderer) =>
        new Node(sprite).With(renderer = new() { Sprite = Content.Load<Sprite>(sprite), Order = order });

    /// <summary>A picture turned towards the camera of the hall.</summary>
    static Node Facing(string sprite, int order, float scale, out SpriteRenderer renderer)
    {
        var picture = Shown(sprite, order, out renderer).With(new LookAtCamera());
        picture.LocalScale = new(scale);
        return picture;
    }

    static Node RoadPage(Node road)
    {
        var camera = new Camera { Orthographic = true, OrthographicSize = 3.6f };
        // The same nodes go to drift and, further down, under the road as children, so both work
        // on one set. Their orders 0 to 2 run from back to front, and the car at 3 is drawn over
        // them.
        Node[] layers =
        [
            Shown("gallery/mountains", 0, out _).At(0, -1.1f),
            Shown("gallery/town", 1, out _).At(0, -1.1f),
            Shown("gallery/road", 2, out _).At(0, -1.1f),
        ];
        var car = Shown(CarPicture("muscle"), 3, out var paint).At(-1, -1.3f, 10)
            .With(new ObjectMover { moveType = MoveType.PingPongX, speed = 0.2f, minDistance = -0.8f, maxDistance = 0.8f });
        var sky = new skyboxControler { day = Content.Load<Sprite>("gallery/sky_day"), night = Content.Load<Sprite>("gallery/sky_night") };
        var flat = new camColor { cm = camera, sr = new() { Color = Theme.Info } };
        var drift = new s { levels = layers, choke = 0.01f, scrollSpeed = 12 };
        // The car is a child of the camera, so it keeps its place in view when the camera moves.
        // Its local depth of 10 cancels the camera's -10 and puts it at 0, level with the layers.
        road.Add([new Node("Camera").At(0, 0, -10).With(camera, drift).Add(car), .. layers]);
        // The time of day calls the same two methods as the day and night buttons, so the latest
        // call decides the sky.
        road.Add(new Node("Sky").With(sky, flat, new timeOfDayEvent { day = { sky.skyDay }, night = { sky.skyNight } }));

        // Starting at drift's own speed keeps the slider and the road in agreement before the
        // first drag.
        var speed = Kit.Slider(out var slider, 0, 40, drift.scrollSpeed).Named("سرعت");
        slider.Changed.Add(value => drift.scrollSpeed = value);
        return Kit.Layers(Demo("جادهٔ بی‌پایان", "s · skyboxControler · camColor",
            Kit.EvenRow(Kit.Button("روز", sky.skyDay, "sun"), Kit.Button("شب", sky.skyNight, "moon"),
                Kit.Button("یکدست", PlainSky, "drop")),
            Kit.Row(Kit.Text("سرعت"), speed.Grow())).Sized(Theme.MediumPanel).Anchored(Anchor.TopRight));

        // Takes away the camera's sky first, then applies the flat colour, so no earlier sky
        // remains set.
        void PlainSky()
        {
            camera.Sky = null;
            flat.set();
        }
    }

    static Node BenchPage(Node bench) => Kit.EvenRow(StickerPanel(bench), ConveyorPanel(bench)).Anchored(Anchor.TopEdge);

    /// <summary>A sticker that is clipped to a car, and a ghost and a reflection that copy the car.</summary>
    static Node StickerPanel(Node bench)
    {
        var body = Facing(CarPicture("saloon"), 0, 0.9f, out var shape).With(new SpriteMask(), new SpriteMaskLayerController()).At(0, 0.5f);
        var sticker = new Node("Sticker") { LocalScale = new(0.55f) }.With(
            new SpriteRenderer { Masked = true, Color = Theme.Accent },
            new LayerController(),
            new LoadFromAtlas { atlas = Content.Load<Atlas>("decals")!, spriteName = "flames" });
        // The ghost and the reflection follow the body's transform, and their offsets therefore
        // sit on parent nodes, added below; an offset set on the copies themselves would compete
        // with the matcher.
        var ghost = Facing(CarPicture("saloon"), -1, 1, out var copy).With(new transformMatcher { master = body });
        var reflection = Facing(CarPicture("saloon"), -2, 1, out var mirrored).With(new transformMatcher { master = body });
        (copy.Color, mirrored.Color, mirrored.FlipY) = (Theme.Info.Faded(0.2f), Theme.Text.Faded(0.1f), true);
        // Both limits are 0, which leaves no range along X.
        var tilt = new AccelerometerMover { minX = 0, maxX = 0 };
        // Both matchers take the body's renderer as mother, so a new car sprite has to be set in
        // one place only. The sticker is a child of the body and moves with it.
        bench.Add(
            new Node("Ghost").At(0, 0.1f, -0.25f).Add(ghost).With(new spriteMatcher { mother = shape, child = copy }),
            new Node("Reflection").At(0, -1.3f).Add(reflection).With(new imageMatcher { mother = shape, child = mirrored }),
            new Node("Car").With(new SortingGroup()).Add(body.With(tilt).Add(sticker)));

        // The index is raised before the remainder is taken, so the first press shows Cars[1];
        // with three cars, the third press wraps round to Cars[0].
        var model = 0;
        return Demo("برچسب و سایه", "SpriteMask · spriteMatcher · sliderTrnsX",
            Kit.EvenRow(
                Kit.Row(Kit.Text("طول"), Kit.Slider(out var along, -2, 2, 0).Grow()),
                Kit.Row(Kit.Text("ارتفاع"), Kit.Slider(out var height).Grow())),
            Kit.Row(
                Kit.Button("خودروی بعدی", () => shape.Sprite = Content.Load<Sprite>(CarPicture(Cars[++model % Cars.Length].Model)), "car"),
                Kit.Muted("با کلیدهای چپ و راست تکانش دهید.").Grow()))
            .With(new sliderTrnsX { slider = along, target = sticker },
                new SliderToTransform { slider = height, targetTransform = Lifter(sticker) });
    }

    /// <summary>A slider reaches half a metre either side of the ground, so it moves a handle that the sticker rides above.</summary>
    static Node Lifter(Node sticker)
    {
        var handle = new Node("Handle");
        // The height is computed afresh from the handle every frame, so it cannot build up: a
        // handle at -0.5 gives 0.45, at 0.5 it gives 1.45. X and Z are kept, which leaves the
        // length slider's work alone.
        sticker.EveryFrame(() => sticker.Position = sticker.Position with { Y = 0.95f + handle.Position.Y });
        return handle;
    }

    /// <summary>A crate that slides through a beam, and is sent back to the start at the far end.</summary>
    static Node ConveyorPanel(Node bench)
    {
        // Without gravity the crate keeps its height, and the belt has just the forward movement
        // to supply.
        var body = new RigidBody { UseGravity = false };
        var (belt, back) = (new SimpleZMovement { rb = body, speed = 1.2f },
            new movePose { rb = body, onenable = true, pose = new(1, -0.55f, -TrackEnd) });
        // One order below the beam, so the crate passes behind its picture.
        var picture = Facing("items/box_wood", BeamOrder - 1, 0.45f, out _).With(new fixpose());
        var crate = new Node("Crate").At(1, 0, 0)
            .With(body, new BoxCollider { Size = new(0.4f) }, belt, back, new forceRotSimple()).Add(picture);
        var beam = Facing("gallery/gate", BeamOrder, 0.7f, out var light).At(0, -0.25f);
        var passes = 0;
        // The count rises before the test, so odd passes colour the beam Good and even ones
        // Accent.
        var gate = new eventZone { isInside = { () => light.Color = ++passes % 2 == 0 ? Theme.Accent : Theme.Good } };
        var reset = new poseReseter { go = crate, pose = back.pose };
        // The check runs each frame and calls the reset only once the crate is past TrackEnd. The
        // gate at 2.4 must stay short of that 2.8, or the crate would be sent back uncounted. From
        // -2.8 at speed 1.2, a lap of 5.6 takes about 4.7 seconds.
        bench.Add(
            crate.With(reset).EveryFrame(() => (crate.Position.Z > TrackEnd ? reset : null)?.resetRotationAndPose()),
            new Node("Gate").At(1, -0.55f, 2.4f).With(new BoxCollider { IsTrigger = true, Size = new(1, 1, 0.1f) }, gate).Add(beam));

        var running = Kit.Switch("نوار نقاله", out var toggle, on: true);
        // The switch stops just the belt; the button still sends the crate back, to the same pose
        // that the automatic reset uses.
        toggle.Changed.Add(on => belt.Enabled = on);
        return Demo("حسگر", "eventZone · SimpleZMovement · movePose",
            Kit.Stat("عبور از حسگر", Kit.Figure().Showing(label => label.Set($"{passes} عبور"))),
            Kit.Row(running.Grow(), Kit.Button("به اول خط", back.MovePose, "undo")));
    }
}
