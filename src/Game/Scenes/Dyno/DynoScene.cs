/*
 * Builds the dyno room: a driving rig whose car is held over a bed of rollers, with a drum under
 * the front wheel and one under the rear. Build first lets AddDriving make the car and dashboard,
 * then overrides what the rig has set up, such as mode, camera and music, and calls AddReadouts
 * for the instruments. Work that needs the car's data hangs on the rig's Loaded signal. The way
 * out is replaced last, so that leaving goes through a check on the spinning wheels.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Dyno;
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Scenes.Driving;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Dyno;

/// <summary>The dyno room: the car strapped onto rollers, and its power and torque drawn as it pulls.</summary>
public static partial class DynoScene
{
    const float FloorY = 462, PointsPerMetre = 118;

    /// <summary>Metres from the middle of the room to the middle of the bed, and the rollers' radius.</summary>
    const float BedZ = -2.6f, RollerRadius = 0.22f;

    /// <summary>Metres from a carriage's foot to its drum's axle.</summary>
    const float AxleHeight = 0.26f;

    /// <summary>Kilograms with which the straps pull the car down.</summary>
    const float StrapWeight = 120;

    /// <summary>Orders in the room; the car's is 0.</summary>
    const int BedOrder = -3, RollerOrder = -2, FrameOrder = 1;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Dyno, "داینو", back: SceneNames.Garage, Build);

    static void Build(GameScreen screen)
    {
        var rig = screen.AddDriving();
        var (car, bed) = (rig.Car, new Node("Bed").At(0, 0, BedZ));
        // Must follow AddDriving, which applies the stored mode. Not remembering it keeps the
        // player's own choice for the other scenes.
        rig.SetEasy(true, remember: false);
        (rig.EasyLockedBecause, rig.Camera.Enabled, screen.Music) = ("داینو خودرو را با دندهٔ خودکار اندازه می‌گیرد.", false, MusicRoute.Dyno);
        // Comes on top of the line's own condition, so only the advice on a dead engine or an
        // empty tank is left. NextStep tests those two before its driving hints, which the room
        // replaces with its own start hint.
        rig.Dash.Advice.ShownWhen(() => car.Engine.ComponentDamage > 0.9f || car.vc.fuel.amount <= 0);
        Strap(car.Node.At(0, 0, BedZ), car);
        bed.With(GroundProfile.Flat(6, 8), new GroundSurface { Preset = SurfacePreset.Rollers });
        bed.SideView().Layer("Bed", BedOrder, Content.Load<Sprite>("dyno/bed"));
        screen.Root.Add(Kit.Backdrop("dyno", floorY: FloorY, pointsPerMetre: PointsPerMetre, keepsWidth: true), bed, Rollers(car));
        AddReadouts(rig);
        GuardTheWayOut(screen, car);
        rig.Loaded.Add(() => car.GoOnDyno(true));
        rig.LeaveWithoutCar();
    }

    static void Strap(Node node, carValues car)
    {
        // Adds to the axes that the rig has already frozen; a plain assignment would free them
        // again. The car can still move up and down and pitch, so its weight shifts under power.
        car.nrb.Frozen |= Freeze.PositionZ;
        // The pose is read at this moment, so the node must already stand over the bed, as Build
        // sees to in the argument. The minus makes the weight pull down.
        node.With(new engineWheight { rb = car.nrb, pose = node.LocalPosition, weight = -StrapWeight });
    }

    static Node Rollers(carValues car) => new Node("Rollers").Add(Roller(car.fr, out var front), Roller(car.rr, out var rear))
        .With(new dynoSound { fw = car.fr, rw = car.rr, fas = front, ras = rear, pitchAdjuster = 12, volAdjuster = 3 });

    /// <summary>A drum in a carriage that slides under its wheel, whatever the wheelbase.</summary>
    static Node Roller(WheelController wheel, out AudioSource hum)
    {
        // Starts at once but silent; dynoSound holds the source together with its wheel.
        hum = new() { Clip = Content.Load<AudioClip>("vehicle/dyno_roller"), Loop = true, PlayOnEnable = true, Volume = 0 };
        // Follows the wheel along z only, one roller radius below the origin, which puts the top
        // of the drum at ground level.
        var axle = new dg_simpleCamFollow2 { target = wheel.Node, axisZ = 1, generalOffset = new(0, -RollerRadius, 0) };
        var foot = new dg_simpleCamFollow2 { target = wheel.Node, axisZ = 1 };
        var drum = new Node("Axle").With(axle).As(out var onAxle)
            .SideView().Layer("Drum", RollerOrder, Content.Load<Sprite>("dyno/drum")).Node;
        // The carriage follows the wheel along z by itself and takes its height from the axle,
        // less AxleHeight, so the drum stays in its bearings.
        var carriage = new Node("Carriage").With(foot, new shadowPoseMatcher { mother = axle, child = foot, y = true, yO = -AxleHeight });
        carriage.SideView().Layer("Frame", FrameOrder, Content.Load<Sprite>("dyno/carriage"));
        // Drum and tyre share the speed of their surfaces, so the wheel's rate is scaled by the
        // two radii. A wheel of 0.33 m at 10 rad/s moves 3.3 m/s, which turns the drum at 15
        // rad/s: about 17 degrees in a frame of 0.02 s.
        return new Node("Roller").With(hum).Add(onAxle, carriage).EveryFrame(() =>
            drum.Rotate(new(0, 0, wheel.angularVelocity * wheel.radius / RollerRadius * Clock.Delta * Maths.RadiansToDegrees)));
    }

    static void GuardTheWayOut(GameScreen screen, carValues car)
    {
        var brake = new RollerBrake { vc = car.vc };
        // Chosen anew as the brake changes: wait while the rollers are braking, or let go of the
        // throttle when they aren't.
        var why = Kit.Text().Showing(() => brake.Holding
            ? "چرخ‌ها هنوز می‌چرخند. غلتک‌ها ترمز گرفته‌اند؛ چند لحظه صبر کنید."
            : "چرخ‌ها هنوز می‌چرخند. گاز را رها کنید تا غلتک‌ها بایستند.");
        var warning = Kit.Row(Kit.Icon("warning").Tinted(Theme.Bad), why)
            .On(Theme.SolidPanel, Theme.Bad).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap)).Anchored(Anchor.Centre).Hidden();
        var stopper = new dynoWheelStopper { Wheels = car.vc.powertrain.wheels, go = warning, ev = { () => screen.Go(SceneNames.Garage) } };
        // The two components go on the canvas and not on the warning, which starts hidden and
        // would keep them from running.
        screen.Root.Add(Kit.Canvas(Layer.TopBar, warning).With(stopper, brake));
        // The exit button looks up OnBack when it is pressed, so replacing it after the dashboard
        // was built still takes effect. The garage is reached through the stopper's ev.
        screen.OnBack = stopper.AskToEnd;
    }
}
