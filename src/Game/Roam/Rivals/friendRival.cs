/*
 * Each enabling starts a fresh load, in which Friends names the players and the inherited Fill
 * reads their cars into entries.
 */
namespace Dandeh.Game.Roam;

/// <summary>Lists the cars of the player's friends.</summary>
public sealed class friendRival : RivalList
{
    public void LoadFriendRivals() => Load().Forget();

    protected override void OnEnable() => LoadFriendRivals();

    /// <summary>
    /// Null makes Fill set Failed; an empty result counts as a successful load.
    /// </summary>
    static async Task<IEnumerable<(string, string)>?> Friends()
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Info("Not logged in to Nakama!");
            return null;
        }
        try
        {
            var friends = await NakamaManager.Instance.GetAllFriendsWithInfo();
            if (friends.Count == 0)
                Log.Info("No friends found");
            // Entries in other states drop out, so a non-zero Count can still yield nobody.
            return friends.Where(friend => friend.State == FriendState.Friend).Select(friend => (friend.UserId, friend.Username));
        }
        catch (Exception e)
        {
            Log.Error("Get all friends failed: " + e.Message);
            return null;
        }
    }

    async Task Load()
    {
        await Fill(Friends);
        // Friends without a readable selected car aren't counted.
        Log.Info($"Loaded {rivalsList.Count} friend rivals");
    }
}
