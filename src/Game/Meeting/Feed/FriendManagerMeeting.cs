using Dandeh.Game.Scenes;
using Dandeh.Game.Social;

namespace Dandeh.Game.Meeting;

/// <summary>
/// Knows who in the feed is a friend already or has been asked, from the friends list and from the requests sent here, so
/// that the feed offers a request only where one can go.
/// </summary>
public sealed class FriendManagerMeeting
{
    /// <summary>Friends, and players who were asked, by name.</summary>
    public readonly List<string> FriendsNames = [];

    /// <summary>Fires when a name joins <see cref="FriendsNames"/>.</summary>
    public readonly Signal Changed = new();

    /// <summary>Players who asked to be friends: adding them accepts.</summary>
    readonly HashSet<string> askedUs = [];

    /// <summary>Reads the friends list; a failed read leaves every request on offer, and the server says no where it must.</summary>
    public async Task GetFriends()
    {
        foreach (var entry in await Connection.ReadFriends() ?? [])
        {
            if (entry.State == FriendState.Received)
                askedUs.Add(entry.Username);
            else if (entry.State is FriendState.Friend or FriendState.Sent)
                Know(entry.Username);
        }
    }

    public void AddFriend(string username) => Ask(username).Forget();

    async Task Ask(string username)
    {
        Know(username);
        var accepts = askedUs.Remove(username);
        string? refusal = null;
        var sent = await Connection.Reaching(() =>
            NakamaManager.Instance.AddFriendByUsername(username, onError: (_, text) => refusal = text));
        if (sent)
        {
            Toast.Good(accepts ? $"شما و {username} اکنون دوست هستید." : "درخواست دوستی فرستاده شد.");
            return;
        }
        if (refusal?.Contains("already") == true)
        {
            Toast.Info("این بازیکن دوست شماست یا پیش‌تر درخواست دوستی برایش فرستاده‌اید.");
            return;
        }
        FriendsNames.Remove(username);
        if (accepts)
            askedUs.Add(username);
        Changed.Fire();
        Toast.Bad(refusal switch
        {
            null => "درخواست دوستی فرستاده نشد: ارتباط با سرور برقرار نشد.",
            _ when refusal.Contains("not found") => "درخواست دوستی فرستاده نشد: این بازیکن پیدا نشد.",
            _ when refusal.Contains("Not logged in") => "درخواست دوستی فرستاده نشد: از حساب خود خارج شده‌اید.",
            _ => "درخواست دوستی فرستاده نشد. بعداً دوباره امتحان کنید.",
        });
    }

    void Know(string username)
    {
        if (FriendsNames.Contains(username))
            return;
        FriendsNames.Add(username);
        Changed.Fire();
    }
}
