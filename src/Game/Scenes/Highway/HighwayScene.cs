/*
 * Builds the drive while the screen is being set up, and starts it once its rig signals that it
 * has loaded.
 */
namespace Dandeh.Game.Scenes.Highway;

/// <summary>A free drive on the highway.</summary>
public static class HighwayScene
{
    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Highway, "اتوبان", back: SceneNames.CityMap, screen =>
    {
        var highway = new HighwayDrive(screen);
        highway.Rig.Loaded.Add(highway.Start);
    });
}
