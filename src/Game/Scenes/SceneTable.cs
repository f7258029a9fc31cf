namespace Dandeh.Game.Scenes;

/// <summary>Every scene of the game; the first is the one it opens with.</summary>
public static class SceneTable
{
    public static IEnumerable<Scene> All =>
    [
        LoginScene.Scene,
        GarageScene.Scene,
        CityMapScene.Scene,
        Gallery.GalleryScene.Scene,
    ];
}
