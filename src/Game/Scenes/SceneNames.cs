/*
 * Holds scene names as string constants, each equal to its own identifier, so that a misspelt name
 * in calling code fails to compile instead of failing when a scene is opened. Because they are
 * const, the compiler copies the values into the code that uses them, and another assembly keeps
 * the old text until it is rebuilt.
 */
namespace Dandeh.Game.Scenes;

/// <summary>The names by which scenes are opened.</summary>
public static class SceneNames
{
    public const string Login = "Login";
    public const string Entrance = "Entrance";
    public const string Lesson = "Lesson";
    public const string CityMap = "CityMap";
    public const string Highway = "Highway";
    public const string JobBoard = "JobBoard";
    public const string DragStrip = "DragStrip";
    public const string Meeting = "Meeting";
    public const string Junkyard = "Junkyard";
    public const string Dealership = "Dealership";
    public const string FuelStation = "FuelStation";
    public const string PoliceStation = "PoliceStation";
    public const string NosWorkshop = "NosWorkshop";
    public const string SuspensionWorkshop = "SuspensionWorkshop";
    public const string WheelWorkshop = "WheelWorkshop";
    public const string EngineWorkshop = "EngineWorkshop";
    public const string RepairShop = "RepairShop";
    public const string CarWash = "CarWash";
    public const string Market = "Market";
    public const string PartShop = "PartShop";
    public const string BodyShop = "BodyShop";
    public const string RimShop = "RimShop";
    public const string PaintShop = "PaintShop";
    public const string Garage = "Garage";
    public const string Avatar = "Avatar";
    public const string Dyno = "Dyno";
    public const string TestRoad = "TestRoad";
    /// <summary>
    /// SceneTable.All lists no class called after this constant or the next, so a name here does
    /// not by itself put a scene in the table.
    /// </summary>
    public const string Developer = "Developer";
    public const string Gallery = "Gallery";
}
