/*
 * Builds a car once from a preset and its default record, with nothing loaded later. Build makes
 * the root, wheel poses, anchors and ground shadows, then hands the body layers to a
 * bodycontroler. Parts adds the body parts to the same side view, while Wheel hangs its own
 * picture on a wheel pose.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>A factory car in one colour as some twenty plain sprites, without physics or livery: for traffic and scenery.</summary>
public static class PlainCar
{
    /// <summary>The root lies on the ground between the axles and faces +z. Its child "Collider" has the size of the body.</summary>
    public static bodycontroler Build(carPreset model, Color32 colour)
    {
        var root = new Node(model.Name).With(new SortingGroup());
        // The order is front left, front right, rear left, rear right. Only indices 1 and 3 get a
        // wheel picture, as the side view shows the car's right side.
        Node[] poses = [root.Child("Front left"), root.Child("Front right"), root.Child("Rear left"), root.Child("Rear right")];
        var anchors = new CarAnchors { WheelPoses = poses };
        var collider = root.Child("Collider");
        root.Add(anchors.carVisual, anchors.towpose, anchors.fAreo, anchors.rAreo, anchors.enginepose);

        var ground = root.Child("Ground");
        ground.LocalPosition = new(model.carpose.X, 0, 0);
        var shadow = CarSprites.Shadows(ground, out var frontShadow, out var rearShadow);
        // Set within the shadows' side view, so x points forwards and adds to the shift already
        // given to the ground node.
        shadow.Node.LocalPosition = model.shadowpose;

        var (side, record, atlas) = (anchors.carVisual.SideView(), model.DefaultRecord(), CarAtlases.Body(model.atlas));
        // Without an atlas or a matching sprite the layer is still made, only empty, so the
        // bodycontroler gets a renderer in each case.
        SpriteRenderer Layer(string name, int order) => side.Layer(name, order, atlas?.Find(name));
        return root.Attach(new bodycontroler
        {
            cp = model,
            color = colour,
            Anchors = anchors,
            zirpaintRndr = Layer(model.zirpaintS, CarSprites.UnderbodyOrder),
            zirorgRndr = Layer(model.zirorgS, CarSprites.UnderbodyOrder),
            paintRndr = Layer(model.paintS, CarSprites.BodyOrder),
            orgRndr = Layer(model.orgS, CarSprites.BodyOrder),
            PartPaints = Parts(side, model),
            shadowRndr = shadow,
            colliderr = collider,
            fwshadow = frontShadow,
            rwshadow = rearShadow,
            wheelsizeF = Wheel(poses[1], model.fwLayer, record, PartSlot.frim, PartSlot.ftire, PartSlot.fbrake, record.frimSize),
            wheelsizeR = Wheel(poses[3], model.rwLayer, record, PartSlot.rrim, PartSlot.rtire, PartSlot.rbrake, record.rrimSize),
        });
    }

    /// <summary>The model's own body parts; returns the layers that take the colour.</summary>
    static SpriteRenderer[] Parts(Node side, carPreset model)
    {
        var painted = new List<SpriteRenderer>();
        // Takes the first preset of each slot, so each slot of the model needs at least one.
        foreach (var part in Slots.Body.Select(slot => model[slot][0]))
        {
            var atlas = CarAtlases.Body(part.atlasPath);
            if (atlas?.Find(part.paint) is { } paint)
                painted.Add(side.Layer(part.paint, part.layer, paint));
            // Shading is drawn but left out of the returned array, which keeps the car's colour
            // off it.
            if (atlas?.Find(part.org) is { } shading)
                side.Layer(part.org, part.layer, shading);
        }
        return [.. painted];
    }

    static Node Wheel(Node pose, int order, saveCarValues record, PartSlot rim, PartSlot tyre, PartSlot brake, float rimSize)
    {
        var root = pose.Child("Wheel");
        // One node is both root and turning part, so the calliper would turn with the wheel; it is
        // hidden below. This call also adds the SortingGroup required further down.
        var wheel = CarSprites.WheelLayers(root, root);
        var (rimPart, tyrePart) = (Part(rim), Part(tyre));
        var sprites = WheelSprites.Choose(Part(brake), tyrePart, rimPart, CarAtlases.StaticRims, CarAtlases.SpinningRims, shadow: false);
        wheel.Draw(sprites, 1, rimSize, tyrePart, rimPart);
        wheel.BrakeCalSr.Hidden = true;
        root.Require<SortingGroup>().Order = order;
        return root;

        // The default record must name parts that the shipped catalogue holds, as a missing one is
        // not handled here.
        partsPreset Part(PartSlot slot) => Catalogue.Shipped.FindPart(slot.Category, record[slot])!;
    }
}
