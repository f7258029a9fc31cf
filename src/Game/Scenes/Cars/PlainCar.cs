using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>A factory car in one colour as some twenty plain sprites, without physics or livery: for traffic and scenery.</summary>
public static class PlainCar
{
    /// <summary>The root lies on the ground between the axles and faces +z. Its child "Collider" has the size of the body.</summary>
    public static bodycontroler Build(carPreset model, Color32 colour)
    {
        var root = new Node(model.Name).With(new SortingGroup());
        Node[] poses = [root.Child("Front left"), root.Child("Front right"), root.Child("Rear left"), root.Child("Rear right")];
        var anchors = new CarAnchors { colliderGO = root.Child("Collider"), WheelPoses = poses };
        root.Add(anchors.carVisual, anchors.towpose, anchors.fAreo, anchors.rAreo, anchors.enginepose);

        var ground = root.Child("Ground");
        ground.LocalPosition = new(model.carpose.X, 0, 0);
        var shadow = CarSprites.Shadows(ground, anchors);
        shadow.Node.LocalPosition = model.shadowpose;

        var record = model.DefaultRecord();
        return root.Attach(new bodycontroler
        {
            cp = model,
            color = colour,
            Anchors = anchors,
            shadowRndr = shadow,
            PaintLayers = Body(anchors.carVisual.SideView(), model),
            wheelsizeF = Wheel(poses[1], model.fwLayer, record, PartSlot.frim, PartSlot.ftire, PartSlot.fbrake, record.frimSize),
            wheelsizeR = Wheel(poses[3], model.rwLayer, record, PartSlot.rrim, PartSlot.rtire, PartSlot.rbrake, record.rrimSize),
        });
    }

    /// <summary>Returns the layers that take the colour.</summary>
    static SpriteRenderer[] Body(Node side, carPreset model)
    {
        (string Atlas, string Paint, string Shading, int Order)[] pieces =
        [
            (model.atlas, model.zirpaintS, model.zirorgS, CarSprites.UnderbodyOrder),
            (model.atlas, model.paintS, model.orgS, CarSprites.BodyOrder),
            .. Slots.Body.Select(slot => model[slot][0]).Select(part => (part.atlasPath, part.paint, part.org, part.layer)),
        ];
        var painted = new List<SpriteRenderer>();
        foreach (var piece in pieces)
        {
            var atlas = CarAtlases.Body(piece.Atlas);
            if (atlas?.Find(piece.Paint) is { } paint)
                painted.Add(side.Layer(piece.Paint, piece.Order, paint));
            if (atlas?.Find(piece.Shading) is { } shading)
                side.Layer(piece.Shading, piece.Order, shading);
        }
        return [.. painted];
    }

    static Node Wheel(Node pose, int order, saveCarValues record, PartSlot rim, PartSlot tyre, PartSlot brake, float rimSize)
    {
        var root = pose.Child("Wheel");
        var wheel = CarSprites.WheelLayers(root, root);
        wheel.Show(Part(rim), Part(tyre), Part(brake));
        wheel.Resize(1, rimSize, Part(tyre));
        wheel.BrakeCalSr.Hidden = true;
        root.Require<SortingGroup>().Order = order;
        return root;

        partsPreset Part(PartSlot slot) => Catalogue.Shipped.FindPart(slot.Category, record[slot])!;
    }
}
