using Dandeh.Game.CarData;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Avatars;
using Dandeh.Game.Scenes.Developer;
using Dandeh.Game.Scenes.Items;
using Dandeh.Game.Scenes.Social;

namespace Dandeh.Game;

/// <summary>Sets the game going on a fresh runtime.</summary>
public static class GameStart
{
    /// <summary>Makes the scenes known and opens the first, or the one asked for.</summary>
    public static void Begin(ServerAddress server, string? scene = null)
    {
        CarContent.Register(Catalogue.Shipped, ItemCards.Build);
        TopBar.RegisterTemplates();
        Content.Register(AvatarFigure.Named.Name, () => AvatarFigure.Named);
        Stage.Keep(new Node("Culture").With(new ForceEnglishCulture()));
        Stage.Keep(Sounds.Lasting());
        Stage.Keep(StatusPanel.Client(server));
        Stage.Keep(StatusPanel.Transactions());
        Stage.Keep(Tooltip.Build());
        Stage.Keep(ReportPanel.Build());
        Stage.Register(SceneTable.All);
        if (App.IsDeveloper)
            DeveloperScene.Install();
        Stage.Load(scene ?? SceneTable.All.First().Name);
    }
}
