using Dandeh.Game.Garage;

namespace Dandeh.Game.Driving;

/// <summary>Shows one node for a diesel car and another for a petrol car, as of the moment it is enabled.</summary>
public sealed class dieselActive : Component
{
    public required CarBase cv;
    public required Node diesel, pet;

    protected override void OnEnable() => (diesel.Active, pet.Active) = (cv.Engine.diesel, !cv.Engine.diesel);
}
