namespace Dandeh.Game.Social;

/// <summary>For the friend operations, which raise a lost connection: the screens take it as one more way to fail.</summary>
static class Connection
{
    /// <summary>The request's result, or the default when the server could not be reached.</summary>
    public static async Task<T?> Reaching<T>(Func<Task<T>> request)
    {
        try
        {
            return await request();
        }
        catch (Exception e) when (e is HttpRequestException or TimeoutException)
        {
            Log.Warning(e.Message);
            return default;
        }
    }

    public static Task<List<FriendInfo>?> ReadFriends() => Reaching(NakamaManager.Instance.GetAllFriendsWithInfo);
}
