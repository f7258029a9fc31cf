using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Cars;

/// <summary>Cars that are ready to be driven through their <c>vc.input</c>. Each needs ground under its origin.</summary>
public static class DrivableCar
{
    /// <summary>The player's car from a record that belongs to no garage spot, so nothing of the drive is saved.</summary>
    public static carValues Player(saveCarValues record, bool easy)
    {
        var car = CarTemplate.Player().OnRoad(easy);
        (car.lv0, car.savefile) = (true, record);
        car.LoadCar2();
        return car;
    }

    /// <summary>Somebody else's car, which starts and shifts by itself.</summary>
    public static carvaluesRival Rival(saveCarValues record)
    {
        var car = CarTemplate.Rival().OnRoad(easy: true);
        car.savefile = record;
        car.LoadCarOnline();
        return car;
    }

    /// <summary>Lets a car that is still to be loaded roll as soon as it has been. In easy mode two pedals drive it.</summary>
    public static T OnRoad<T>(this T car, bool easy) where T : CarBase
    {
        car.vc.DrivesItself = easy;
        (car as carValues)?.EZModeOn(easy);
        car.Applied.Add(() => car.nrb.Enabled = true);
        return car;
    }
}
