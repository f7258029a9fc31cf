namespace Dandeh.Contracts.Meeting;

/// <summary>The first byte of every packet of the meeting room.</summary>
public enum RoomMessage : byte
{
    /// <summary>To a newcomer, after everybody else's state and the feed: the id and the state of its own player.</summary>
    Welcome = 1,

    /// <summary>A player's whole state. From the host it follows the player's id, and an unknown id is a new player.</summary>
    State,

    /// <summary>The ids of all who are in the room; a player who is missing has left.</summary>
    Roster,

    /// <summary>The id of the feed's present life, and all its entries as one text.</summary>
    Feed,
    AddString,
    RemoveString,
}
