using Dandeh.Game.Garage;

namespace Dandeh.Game.Scenes.Driving;

/// <summary>The two calls that driving scenes start from.</summary>
public static class Drive
{
    /// <summary>Adds the player's car, ready to be driven along +z. The scene gives the ground and the scenery.</summary>
    public static DrivingRig AddDriving(this GameScreen screen) => new(screen, screen.AddCar());

    /// <summary>Gives a car its sounds, smoke, sparks, flames and wheel blur, under the player's effect switches.</summary>
    public static CarEffects AddEffects(this CarBase car, settingManager settings)
    {
        settings.vc.RemoveAll(other => other.IsDestroyed);
        settings.vc.Add(car.vc);
        car.vc.GraphicSettingProperties = settings.graphicEffects;
        return new(car);
    }
}
