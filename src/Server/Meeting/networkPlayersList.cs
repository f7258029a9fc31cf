namespace Dandeh.Server.Meeting;

/// <summary>Who is in the room.</summary>
internal sealed class networkPlayersList
{
    readonly List<Guest> playerList = [];

    /// <summary>Every network id followed by a comma, as the clients get it.</summary>
    public string serializedList { get; private set; } = "";

    public void AddPlayer(Guest player)
    {
        if (playerList.Contains(player))
            return;
        playerList.Add(player);
        SaveList();
    }

    public void RemovePlayer(Guest player)
    {
        if (playerList.Remove(player))
            SaveList();
    }

    public int GetPlayerCount() => playerList.Count;

    public List<Guest> GetAllPlayers() => [.. playerList];

    void SaveList() => serializedList = string.Concat(playerList.Select(player => $"{player.NetId},"));
}
