using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Login;

/// <summary>Between the login and the game, behind the curtain: sends a newcomer to the lesson and everyone else home.</summary>
public static class EntranceScene
{
    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Entrance, "", back: SceneNames.Login, screen =>
    {
        var safety = new levelSafetySwitch
        {
            pd = screen.Profile,
            onPassed = { () => screen.Go(SceneNames.Junkyard) },
            onFailed = { () => screen.Go(SceneNames.Login) },
        };
        var gate = new levelchecker
        {
            pd = screen.Profile,
            onLv0 = { () => screen.Go(SceneNames.Lesson) },
            onLv00 = { safety.CHECK },
            onLv1 = { () => screen.Go(SceneNames.Garage) },
        };
        screen.Curtain.WaitsFor.Add(() => false);
        screen.Root.Add(new Node("Level gates").With(safety, gate, new OnSceneStart(gate.check)));
    });
}
