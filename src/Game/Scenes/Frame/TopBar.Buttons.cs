using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Social;
using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes;

// The buttons that every signed-in scene has. A feature adds its own here; its panel goes on the screen's root.
public sealed partial class TopBar
{
    leaderboard scores = null!;

    /// <summary>Enters the car in the ranking by which rivals are matched, whenever a record has been put on it.</summary>
    public void RankCar(carValues car)
    {
        scores.cv = car;
        car.Applied.Add(() =>
        {
            if (car is { haveCarOnSpot: true, lv0: false })
                scores.sendCar();
        });
    }

    internal void AddCommonButtons()
    {
        screen.Root.Add(SettingsPanel.Build(screen.Settings, screen.Connection, out var settings));
        Tools.Add(Button("settings", "تنظیمات", settings.Open));
        Social.Add(LeaderboardPanel.Build(screen, out scores), SocialBar.Build());
    }
}
