/*
 * Lists the game's scenes in one sequence, taken from the static Scene member of each scene class;
 * a new scene has to be added here to be part of it.
 */
namespace Dandeh.Game.Scenes;

/// <summary>Every scene of the game; the first is the one it opens with.</summary>
public static class SceneTable
{
    /// <summary>
    /// Evaluated on every read, which asks each class for its Scene again and builds a new
    /// sequence. Login has to stay at the head, since the first entry is the opening scene;
    /// Entrance stands further down.
    /// </summary>
    public static IEnumerable<Scene> All =>
    [
        Login.LoginScene.Scene,
        Places.JunkyardScene.Scene,
        Places.DealershipScene.Scene,
        Places.PoliceStationScene.Scene,
        Places.RepairShopScene.Scene,
        Places.CarWashScene.Scene,
        Places.FuelStationScene.Scene,
        Places.NosWorkshopScene.Scene,
        Places.EngineWorkshopScene.Scene,
        Places.SuspensionWorkshopScene.Scene,
        Places.WheelWorkshopScene.Scene,
        Garage.GarageScene.Scene,
        Dyno.DynoScene.Scene,
        TestRoad.TestRoadScene.Scene,
        Trade.PartShopScene.Scene,
        Trade.MarketScene.Scene,
        Styling.BodyShopScene.Scene,
        Styling.RimShopScene.Scene,
        Styling.PaintShopScene.Scene,
        CityMap.CityMapScene.Scene,
        Jobs.JobBoardScene.Scene,
        Highway.HighwayScene.Scene,
        Tracks.DragStripScene.Scene,
        Login.EntranceScene.Scene,
        Tracks.LessonScene.Scene,
        Avatars.AvatarScene.Scene,
        Meetings.MeetingScene.Scene,
    ];
}
