namespace Dandeh.Game.Garage;

/// <summary>Keeps the car's shadows level under its lower wheel, however the body pitches or is lowered.</summary>
public sealed class GroundShadow : Component
{
    public required CarBase Car;

    /// <summary>Metres, for a place whose light comes from one side.</summary>
    public Vector3 generalOffset;

    protected override void OnLateFrame()
    {
        var (front, rear) = (Car.fworg, Car.rworg);
        Node.Position = ((front.Position + rear.Position) / 2) with { Y = MathF.Min(Foot(front), Foot(rear)) } + generalOffset;
        Node.Euler = new(0, Car.Node.Euler.Y, 0);
    }

    static float Foot(Node wheel) => wheel.Position.Y - wheel.Scale.Y;
}
