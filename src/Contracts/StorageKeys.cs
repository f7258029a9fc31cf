namespace Dandeh.Contracts;

/// <summary>The collections and keys of a player's storage objects.</summary>
public static class StorageKeys
{
    public const int Spots = 12;
    public const int FreeSpots = 6;

    public const string Main = "main";
    public const string PlayerData = "playerData";
    public const string Character = "Character";

    public const string Extra = "extra";
    public const string Interactions = "interactions";

    public const string ClientInfo = "client_info";
    public const string Device = "device";

    public const string Chat = "chat";

    /// <summary>The key in <see cref="Main"/> of the car on a spot.</summary>
    public static string Car(int spot) => $"car{spot}Save";

    /// <summary>The spot of "car1Save" to "car12Save"; null for any other text.</summary>
    public static int? SpotOf(string? key) => Enumerable.Range(1, Spots).Cast<int?>().FirstOrDefault(spot => Car(spot!.Value) == key);

    /// <summary>The key in <see cref="Chat"/> of the read marker of the chat with a friend.</summary>
    public static string LastRead(string friendId) => ReadMarkerPrefix + friendId;

    /// <summary>The friend's user id in a key of <see cref="LastRead"/>; null for any other text.</summary>
    public static string? FriendOfReadMarker(string key) =>
        key.StartsWith(ReadMarkerPrefix, StringComparison.Ordinal) && key.Length > ReadMarkerPrefix.Length
            ? key[ReadMarkerPrefix.Length..]
            : null;

    const string ReadMarkerPrefix = "last_read_";
}
