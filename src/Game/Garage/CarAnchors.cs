namespace Dandeh.Game.Garage;

/// <summary>The nodes of a car that its model places.</summary>
public sealed class CarAnchors
{
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public required IReadOnlyList<Node> WheelPoses;

    /// <summary>Carries the side view of the body and its parts.</summary>
    public readonly Node carVisual = new("Body");

    public readonly Node towpose = new("Tow point"), fAreo = new("Front aero"), rAreo = new("Rear aero"), enginepose = new("Engine");

    public static void PlaceCollider(Node collider, carPreset model) =>
        (collider.LocalPosition, collider.LocalScale) = (model.colliderpose, model.colliderscale);

    public static void PlaceWheelShadows(Node front, Node rear, carPreset model)
    {
        (front.LocalPosition, front.LocalScale) = (model.fwshadowpose, new(model.fwshhadowsize, model.fwshhadowsize, 1));
        (rear.LocalPosition, rear.LocalScale) = (model.rwshadowpose, new(model.rwshadowsize, model.rwshadowsize, 1));
    }

    /// <summary>Places all but the collider, the wheels' shadows and the engine.</summary>
    public void Place(carPreset model)
    {
        (towpose.LocalPosition, fAreo.LocalPosition, rAreo.LocalPosition) = (model.towpose, model.fAreo, model.rAreo);
        (carVisual.LocalPosition, carVisual.LocalScale) = (model.carpose, model.carscale);
        (WheelPoses[0].LocalPosition, WheelPoses[1].LocalPosition) = (model.flPose, model.frPose);
        (WheelPoses[2].LocalPosition, WheelPoses[3].LocalPosition) = (model.rlPose, model.rrPose);
    }
}
