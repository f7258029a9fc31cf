/*
 * Sets up the player's car and the camera on the rig, and ties both to the lane keeper's signals.
 * FitCar places the car, gives it its shadows and shoulder drag, and turns hits into flashes.
 * FitCamera frames the view, and from then on CameraOffset is worked out anew each frame. Both are
 * called from the constructor after road, keeper, Display and Director are set, which they or
 * their handlers use.
 */
using Dandeh.Game.Driving;
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Highway;

// The player's car on the lanes, and the camera that follows it.
public sealed partial class HighwayDrive
{
    /// <summary>From the middle lane to the camera at a middling speed. It slides along this line, so the lanes keep their place.</summary>
    static readonly Vector3 CameraReach = new(28, 7.2f, 4.1f);

    void FitCar()
    {
        var car = Rig.Car;
        // The drive begins in the near lane at z = 0, from where the city limit is measured.
        car.Node.At(RoadUsers.NearLane, 0);
        // The tag marks this box as the player's for the code that looks for npcCar.PlayerTag.
        car.BodyBox.Tag = npcCar.PlayerTag;
        var shoulder = new ShoulderConTrol { vc = car.vc, carrb = car.nrb, baseDrag = 0.01f, dragStrength = 0.3f };
        // Two shadows: one of full length under the car, and a short one 3 metres behind for the
        // wheelie bar, shown only while a bar is fitted.
        var (shadow, barShadow) = (GroundFollower(0, length: 1), GroundFollower(-3, length: 0.3f));
        barShadow.Node.ShownWhen(() => car.installWheelieBar);
        car.Node.With(shoulder,
            new antiFly { rb = car.nrb, groundLayers = 1 << Roadside.GroundLayer, shadow = shadow, shadowWheelyBar = barShadow });
        car.Node.EveryFrame(StopAtStartOfRoad);

        // The fourth line is the shoulder. These two signals switch its drag on and off, and
        // FitCamera uses the same pair to shift the view.
        keeper.IsLine4.Add(() => shoulder.onSholder(true));
        keeper.NoLine4.Add(() => shoulder.onSholder(false));
        // A light hit tints the view faintly and a hard one strongly, with alphas of 0.15 and 0.4.
        keeper.hit.Add(() => Display.Flash(Theme.Bad.WithAlpha(0.15f)));
        keeper.hithard.Add(() => Display.Flash(Theme.Bad.WithAlpha(0.4f)));
        keeper.Refused.Add(() =>
            Toast.Show(keeper.RefusedByLock ? "اینجا نمی‌شود خط عوض کرد." : "خط کناری آزاد نیست.", "warning", Theme.Warning, "error"));
        Rig.ShowLanes(keeper.leftLine, keeper.rightLane);
    }

    dg_simpleCamFollow2 GroundFollower(float behind, float length)
    {
        // Follows in x and z but not in height, so the shadow stays on the road when the car
        // lifts.
        var follower = new dg_simpleCamFollow2 { target = Rig.Car.Node, axisX = 1, axisZ = 1, generalOffset = new(0, 0, behind) };
        var node = new Node("Ground shadow") { Parent = screen.Root }.With(follower);
        var blot = Roadside.Flat(node, "car-shadow", 0).Node;
        (blot.LocalEuler, blot.LocalScale) = (new(90, 0, 0), blot.LocalScale with { X = length });
        return follower;
    }

    /// <summary>The road is only ever laid ahead.</summary>
    void StopAtStartOfRoad()
    {
        // Applies only to a car rolling backwards within 15 metres of the first chunk's position.
        // With that chunk at z = -100 the car is stopped below -85. While no chunk is laid the
        // pattern fails and nothing happens.
        if (Rig.Car.nrb.Velocity.Z < 0 && road.spawnedRoads is [var first, ..] && Rig.Car.Node.Position.Z < first.Position.Z + 15)
            Rig.Car.nrb.Velocity = Vector3.Zero;
    }

    void FitCamera()
    {
        var sky = Roadside.Art("sky-" + light.Name);
        // With axisX at 0 the camera doesn't follow the car sideways, so a lane change moves the
        // car across the picture.
        var peek = new cameraPeakHighway
        {
            acccam = Rig.Lean, cam = Rig.Camera, gotoPoose = new(2, 0.5f, 7), gotoField = 39, shoulderCamX = new(8, 0, 0),
        };
        (Rig.Camera.FieldOfView, Rig.Camera.Sky, Rig.Follow.axisX, Rig.Lean.coef) = (34, sky, 0, 0.2f);
        Rig.Frame(CameraOffset(), pitchDegrees: 11);
        // The resting offset depends on speed, aspect and chase, so it has to be set again each
        // frame.
        Rig.Follow.Node.With(peek).EveryFrame(() => Rig.Lean.defaultValue = CameraOffset());
        keeper.IsLine4.Add(() => peek.sshoulder(true));
        keeper.NoLine4.Add(() => peek.sshoulder(false));
        Rig.Dash.Tools.Add(Kit.HoldButton("دید جلو", out var look, "eye").Shortcut(Key.C).EveryFrame(() => peek.Peaking(look.IsHeld)));
    }

    /// <summary>The faster the car, the more of the road shows. In a chase the view makes room for the police behind.</summary>
    Vector3 CameraOffset()
    {
        // The factor runs from 0.78 at a standstill to 1.15 at 45 metres a second, which is 162
        // km/h. The sideways reach of 28 becomes 21.84 and 32.2.
        var distance = Maths.Lerp(0.78f, 1.15f, Rig.Car.vc.Speed / 45);
        // A wider screen looks further ahead: at an aspect of 2 the lead of 4.1 becomes 8.2. In a
        // chase it shrinks to a fifth of that, 1.64, before the distance factor.
        var lead = Rig.Camera.Aspect * (Director.inChase ? 0.2f : 1);
        // The middle lane's x is added last, so the distance factor scales the reach and not the
        // lane's place.
        return CameraReach * new Vector3(1, 1, lead) * distance + Vector3.UnitX * Director.poseM;
    }
}
