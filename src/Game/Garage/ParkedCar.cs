namespace Dandeh.Game.Garage;

/// <summary>Shows a record on a car without physics, and stands it with both wheels on its parent's ground plane.</summary>
public sealed class ParkedCar : Component
{
    public required carvaluesRival Car;
    public required saveCarValues Record;

    protected override void OnStart()
    {
        Car.savefile = Record;
        Car.LoadCarOnline();
        if (Car.cp is { } model)
            Stand(model);
    }

    void Stand(carPreset model)
    {
        // How far each end of the body must rise for its wheel, as tuned, to touch the ground.
        var front = Car.fwheelsize - model.frPose.Y - Car.fr.height;
        var rear = Car.rwheelsize - model.rrPose.Y - Car.rr.height;
        Node.LocalPosition = new(0, (front + rear) / 2, 0);
        Node.LocalEuler = new(MathF.Atan2(rear - front, model.frPose.Z - model.rrPose.Z) * Maths.RadiansToDegrees, 0, 0);
    }
}
