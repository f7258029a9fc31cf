namespace Dandeh.Game.Social;

/// <summary>Keeps the friends panel's entry apart from the game-server client's record of the same name.</summary>
public static class playfabFriends
{
    /// <summary>A friend or a request: the other player's id and username, and one of <see cref="FriendState"/>.</summary>
    public sealed record FriendInfo(string FriendPlayFabId, string TitleDisplayName, int state)
    {
        public string PlayFabId => FriendPlayFabId;
    }
}
