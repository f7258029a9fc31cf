using Dandeh.Game.Garage;
using Dandeh.Game.Livery;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>
/// Hangs a car's whole picture on its chassis and wires it to the car component. The body and each part are a group, drawn in this
/// order: white paint that takes the colour, material and stickers cut to the paint, untinted shading and trim, dirt cut to those, lamps.
/// </summary>
sealed class CarSprites(CarBase car, CarChassis chassis)
{
    /// <summary>Orders within the car. Body parts and wheels take theirs from their presets.</summary>
    public const int ShadowOrder = -20, WheelieBarOrder = -10, UnderbodyOrder = 0, BodyOrder = 10;

    /// <summary>Within a group: above the paint and all that lies on it.</summary>
    const int ShadingOrder = 20;

    /// <summary>The point that the wheelie bar's stored position is measured from.</summary>
    static readonly Vector3 WheelieBarOrigin = new(0.7f, 0.6f, 0);

    readonly LiveryBuilder livery = new();
    readonly List<SpriteRenderer> bare = [];
    Node[] glassStickers = [];

    /// <summary>The sprites that have no livery layers over them.</summary>
    public IReadOnlyList<SpriteRenderer> Bare => bare;

    public LiveryLayers Build()
    {
        var anchors = new CarAnchors { WheelPoses = chassis.Poses };
        chassis.Root.With(car.sg).Add(anchors.carVisual, anchors.towpose, anchors.fAreo, anchors.rAreo, anchors.enginepose);
        car.CarOriginalGo = anchors.carVisual;
        var side = anchors.carVisual.SideView();
        foreach (var slot in Slots.Body)
            car.Controller(slot) = BodyPart(side.Group(slot.Key), slot);
        var front = Wheel(car.fr);
        (car.fworg, car.fBrakeDiscSr, car.fBrakeCalSr) = (front.Root, front.BrakeDiscSr, front.BrakeCalSr);
        (car.fTireStaticSr, car.fTireSpiningSr) = (front.TireStaticSr, front.TireSpiningSr);
        (car.fRimSatiticSr, car.fRimSpiningSr) = (front.RimStaticSr, front.RimSpiningSr);
        var rear = Wheel(car.rr);
        (car.rworg, car.rBrakeDiscSr, car.rBrakeCalSr) = (rear.Root, rear.BrakeDiscSr, rear.BrakeCalSr);
        (car.rTireStaticSr, car.rTireSpiningSr) = (rear.TireStaticSr, rear.TireSpiningSr);
        (car.rRimSatiticSr, car.rRimSpiningSr) = (rear.RimStaticSr, rear.RimSpiningSr);
        car.WheelieBar = WheelieBar();
        return Body(side, anchors);
    }

    /// <summary>The car's own shadow, whose sprite its model gives, and those of its wheels.</summary>
    public static SpriteRenderer Shadows(Node ground, out Node front, out Node rear)
    {
        (front, rear) = (new("Front wheel shadow"), new("Rear wheel shadow"));
        var side = ground.SideView().Add(front, rear);
        foreach (var wheel in side.Children)
            wheel.With(new SpriteRenderer { Order = ShadowOrder, Sprite = Common("wheel_shadow") });
        return side.Layer("Shadow", ShadowOrder);
    }

    /// <summary>The blurred layers start out invisible: the wheel's effects fade them in with its speed.</summary>
    public static WheelPicture WheelLayers(Node root, Node turning)
    {
        var (side, unseen) = (turning.SideView(), Color.White.WithAlpha(0));
        var wheel = new WheelPicture
        {
            Root = root.With(new SortingGroup()),
            TireSpiningSr = side.Layer("Blurred tyre", 0),
            TireStaticSr = side.Layer("Tyre", 1),
            BrakeDiscSr = side.Layer("Disc", 5),
            BrakeCalSr = root.SideView().Layer("Calliper", 6),
            RimSpiningSr = side.Layer("Blurred rim", 11),
            RimStaticSr = side.Layer("Rim", 10),
        };
        wheel.TireSpiningSr.Color = wheel.RimSpiningSr.Color = unseen;
        return wheel;
    }

    public static Sprite? Common(string name) => Content.Load<Sprite>("carFiles/common/" + name);

    LiveryLayers Body(Node side, CarAnchors anchors)
    {
        var (under, body) = (side.Group("Underbody", UnderbodyOrder), side.Group("Shell", BodyOrder));
        var (zirpaint, zirorg, paint, org) =
            (under.Layer("Paint"), under.Layer("Shading", ShadingOrder), body.Layer("Paint"), body.Layer("Shading", ShadingOrder));
        var shadow = Shadows(chassis.Root.Child("Ground").With(new GroundShadow { Car = car }), out var frontShadow, out var rearShadow);
        var model = car.cpC = side.Attach(new carpresetToCar
        {
            cv = car,
            Anchors = anchors,
            colliderGO = chassis.Collider,
            fwshadowpose = frontShadow,
            rwshadowpose = rearShadow,
            zirpaint = zirpaint,
            zirorg = zirorg,
            paint = paint,
            org = org,
            shadow = shadow,
            fsr = car.fworg.Require<SortingGroup>(),
            rsr = car.rworg.Require<SortingGroup>(),
            gls1 = glassStickers[0], gls2 = glassStickers[1], gls3 = glassStickers[2], gls4 = glassStickers[3], gls5 = glassStickers[4],
            gls6 = glassStickers[5], gls7 = glassStickers[6], gls8 = glassStickers[7], gls9 = glassStickers[8], gls10 = glassStickers[9],
        });
        livery.UndersideDirt.Add(Dirt(model.zirorg));
        var (masters, masterDirt) = (LiveryBuilder.AddStickers(model.paint), LiveryBuilder.AddCoat(model.org, "Dirt", Common("dirt")));
        (car.decalm, car.DecalLayers, car.decalDirt) = (masters.dacalMaterial, masters.Stickers, masterDirt.dacalMaterial);
        return livery.Finish(masters, masterDirt);
    }

    bodyPartControler BodyPart(Node group, BodySlot slot)
    {
        // The paint lies under the shading's node, so that an empty slot hides both and stops their controllers.
        var shading = group.Layer("Shading", ShadingOrder);
        var paint = shading.Node.Layer("Paint");
        AddLivery(slot, paint, shading);
        return group.Attach(new bodyPartControler
        {
            cv = car,
            sg = group.Require<SortingGroup>(),
            orgRenderer = shading,
            paintRenderer = paint,
            lightrenderer = group.Layer("Light"),
            flasherlightrenderer = group.Layer("Flasher"),
            brakelightrenderer = group.Layer("Brake light"),
            exhaust = slot == BodySlot.exhaust,
            colorable = slot is not (BodySlot.exhaust or BodySlot.driver),
        });
    }

    void AddLivery(BodySlot slot, SpriteRenderer paint, SpriteRenderer shading)
    {
        switch (slot)
        {
            case BodySlot.fbumper or BodySlot.fwide or BodySlot.sideskirt or BodySlot.spoiler or BodySlot.roof or BodySlot.rwide
                or BodySlot.rbumper or BodySlot.rs:
                livery.AddPaintAndStickers(paint);
                livery.PartDirt.Add(Dirt(shading));
                break;
            case BodySlot.flight or BodySlot.hand or BodySlot.hood or BodySlot.rlight or BodySlot.rooflight or BodySlot.sidemirror
                or BodySlot.tank or BodySlot.wing or BodySlot.zeh:
                livery.AddPaint(paint);
                livery.PartDirt.Add(Dirt(shading));
                break;
            case BodySlot.glass:
                livery.AddPaint(paint);
                glassStickers = livery.AddGlass(shading);
                break;
            case BodySlot.interior:
                livery.AddPaint(paint);
                break;
            case BodySlot.exhaust:
                livery.UndersideDirt.Add(Dirt(shading));
                break;
            case BodySlot.frontAcc or BodySlot.RearAcc or BodySlot.roofAcc:
                bare.Add(shading);
                break;
        }
    }

    WheelPicture Wheel(WheelController controller)
    {
        var wheel = WheelLayers(controller.Hub.Child("Wheel").Add(controller.Spinner), controller.Spinner);
        var dust = Content.Load<Sprite>("wheels/dust");

        // The blurred rim is a full disc, so its shape serves whether the wheel stands or spins.
        livery.WheelDirt.AddRange(Dirt(wheel.RimSpiningSr, dust), Dirt(wheel.TireStaticSr, dust));
        return wheel;
    }

    Node WheelieBar()
    {
        var origin = chassis.Root.SideView();
        origin.LocalPosition = WheelieBarOrigin;
        var bar = origin.Layer("Wheelie bar", WheelieBarOrder, Common("wheelie_bar"));
        var axle = bar.Node.Child("Axle").Add(chassis.WheelieWheels);
        (axle.LocalEuler, axle.LocalPosition) = (new(0, 90, 0), new(0, 0, WheelieBarOrigin.X));
        bar.Node.Active = false;
        bare.Add(bar);
        return bar.Node;
    }

    static SpriteRenderer Dirt(SpriteRenderer mother, Sprite? sprite = null) => LiveryBuilder.AddCoat(mother, "Dirt", sprite).dacalMaterial;
}
