namespace Dandeh.Game.Scenes;

/// <summary>The names by which scenes are opened.</summary>
public static class SceneNames
{
    public const string Login = "Login";
    public const string Garage = "Garage";
    public const string Dyno = "Dyno";
    public const string TestRoad = "TestRoad";
}
