using Dandeh.Contracts.Meeting;

namespace Dandeh.Server.Meeting;

/// <summary>The feed as the host keeps it: unique entries in the order of their arrival, until it is full.</summary>
internal sealed class StringListManager
{
    const int maxListSize = RoomWire.FeedEntries;

    readonly List<string> stringList = [];

    public string serializedList { get; private set; } = "";

    /// <summary>Command numbers mean something only among entries of one life.</summary>
    public string Life { get; private set; } = Guid.NewGuid().ToString();

    public void AddString(string text)
    {
        if (text == "" || stringList.Count >= maxListSize || stringList.Contains(text))
            return;
        stringList.Add(text);
        Join();
    }

    public void RemoveString(string text)
    {
        if (stringList.Remove(text))
            Join();
    }

    public void ClearList()
    {
        stringList.Clear();
        Life = Guid.NewGuid().ToString();
        Join();
    }

    void Join() => serializedList = string.Join(RoomWire.Separator, stringList);
}
