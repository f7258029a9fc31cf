namespace Dandeh.Game.Races;

/// <summary>The screens that have a help panel, by help number.</summary>
public enum HelpTopic
{
    Garage = 1, Map, Junkyard, EngineWorkshop, NosWorkshop, SuspensionWorkshop, WheelWorkshop, BodyShop, CarWash, FuelStation,
    PoliceStation,
}
