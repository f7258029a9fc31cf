using Dandeh.Game.Garage;
using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Races;

/// <summary>Keeps the school's car fuelled and whole whatever a learner does to it, so that the lesson can always go on.</summary>
public sealed class SchoolCarKeeper : Component
{
    public required carValues Car;

    protected override void OnStart()
    {
        // An engine without its check light neither wears nor fails.
        Car.EngineLife.engineCheckLight = null;
        foreach (var wheel in Car.vc.powertrain.wheels)
            wheel.Node.Require<WheelUI>().dontLosePercent = true;
    }

    protected override void OnFrame()
    {
        var fuel = Car.vc.fuel;
        (fuel.amount, fuel.currentOil, fuel.currentCoolant) = (fuel.capacity, 1, 1);
        Car.Engine.ComponentDamage = Car.vc.damageHandler.Damage = 0;
    }
}
