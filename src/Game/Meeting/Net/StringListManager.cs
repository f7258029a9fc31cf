using Dandeh.Contracts.Meeting;

namespace Dandeh.Game.Meeting;

/// <summary>This client's copy of the feed that the host keeps.</summary>
public sealed class StringListManager
{
    public string serializedList { get; private set; } = "";

    /// <summary>Changes when the feed starts afresh.</summary>
    public string Life { get; private set; } = "";

    public void Receive(string life, string text) => (Life, serializedList) = (life, text);

    public List<string> GetClientStringList() => serializedList == "" ? [] : [.. serializedList.Split(RoomWire.Separator)];
}
