using Dandeh.Game.Scenes;

namespace Dandeh.Game;

/// <summary>Sets the game going on a fresh runtime.</summary>
public static class GameStart
{
    /// <summary>Makes the scenes known and opens the first, or the one asked for.</summary>
    public static void Begin(string? scene = null)
    {
        Stage.Keep(Tooltip.Build());
        Stage.Register(SceneTable.All);
        Stage.Load(scene ?? SceneTable.All.First().Name);
    }
}
