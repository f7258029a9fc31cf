using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes.Social;

/// <summary>The top bar's buttons for friends, chat, the inbox and reports, each with its panel and the component behind it.</summary>
public static class SocialBar
{
    /// <summary>The height of the list in each panel, so that a panel doesn't jump when its rows arrive.</summary>
    internal const float ListHeight = 500;

    public static Node Build()
    {
        var bar = Kit.Row(
            FriendsPanel.Build(out var friends, out var friendsPanel),
            ChatRoom.Build(out var hub),
            InboxPanel.Build(out var inbox),
            TopBar.Button("report", "گزارش تخلف", () => sendSMS.Instance.OpenPanel(""))).Gap(0);

        friendsPanel.Closed.Add(hub.RefreshFriendsList);
        inbox.OnInitialListReady += _ => friends.GetFriends();
        inbox.OnNotificationAdded += entry =>
        {
            if (!inbox.IsInitialized)
                return;
            if (entry.IsShown)
                Audio.Sfx.Play("notification");
            if (entry.Code is NotificationCode.FriendRequested or NotificationCode.FriendAccepted)
                friends.GetFriends();
            if (entry.Code is NotificationCode.FriendAccepted)
                hub.RefreshFriendsList();
        };
        return bar;
    }

    /// <summary>A player's picture: the same figure for all, on a disc.</summary>
    internal static Node Portrait() => Disc("user", Theme.Muted);

    internal static Node Disc(string icon, Color color) => Kit.Layers(Kit.Icon(icon).Tinted(color))
        .On(color.WithAlpha(0.16f), radius: Theme.ControlHeight).Sized(Theme.ControlHeight, Theme.ControlHeight);

    /// <summary>A count that stays inside its button, because the buttons stand side by side.</summary>
    internal static Node Badge(out Label count) => Kit.Badge(out count).Margin(new(Top: -2)).Hidden();

    internal static Node Dot(Color color) => Kit.Layers().On(color, Theme.Ground).Sized(Theme.Gap, Theme.Gap);
}
