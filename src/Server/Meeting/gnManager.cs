using Dandeh.Contracts.Meeting;

namespace Dandeh.Server.Meeting;

/// <summary>Holds the room's feed, runs the players' commands on it, and says when the clients' copies are stale.</summary>
internal sealed class gnManager
{
    /// <summary>Well above the longest chat message; the whole feed goes to everybody on every change.</summary>
    const int LongestEntry = 4096;

    public readonly StringListManager spawnedManager = new();
    string replicated = "";

    /// <summary>A player adds and removes only entries that name that player as their sender.</summary>
    public void Run(Guest owner, RoomMessage command, string entry)
    {
        if (entry.Length > LongestEntry || onlineCmdContainer.Open(entry)?.sender != owner.Identity.username)
            return;
        if (command == RoomMessage.AddString)
            spawnedManager.AddString(entry);
        else
            spawnedManager.RemoveString(entry);
    }

    public bool TakeChange()
    {
        var changed = replicated != spawnedManager.serializedList;
        replicated = spawnedManager.serializedList;
        return changed;
    }

    public byte[] Packet() => RoomWire.Packet(RoomMessage.Feed, writer =>
    {
        writer.Write(spawnedManager.Life);
        writer.Write(spawnedManager.serializedList);
    });
}
