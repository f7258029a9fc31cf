using Dandeh.Game.Scenes;

namespace Dandeh.Game.Meeting;

/// <summary>Sends the friend requests that are made from the feed, and remembers them for this visit.</summary>
public sealed class FriendManagerMeeting
{
    public readonly List<string> FriendsNames = [];

    public void AddFriend(string username)
    {
        FriendsNames.Add(username);
        NakamaManager.Instance.AddFriendByUsername(username, _ => Toast.Good("درخواست دوستی فرستاده شد."), (_, _) =>
        {
            FriendsNames.Remove(username);
            Toast.Bad("درخواست دوستی فرستاده نشد.");
        }).Forget();
    }
}
