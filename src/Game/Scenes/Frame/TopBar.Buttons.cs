using Dandeh.Game.Scenes.Social;

namespace Dandeh.Game.Scenes;

// The buttons that every signed-in scene has. A feature adds its own here; its panel goes on the screen's root.
public sealed partial class TopBar
{
    internal void AddCommonButtons()
    {
        screen.Root.Add(SettingsPanel.Build(screen.Settings, screen.Connection, out var settings));
        Tools.Add(Button("settings", "تنظیمات", settings.Open));
        Social.Add(SocialBar.Build());
    }
}
