/*
 * Stores chat messages and reads them back a page at a time. Add gives each message a time later
 * than its channel's newest, and Page sorts by that time alone.
 */
namespace Dandeh.Server.Store;

/// <summary>The history of every chat.</summary>
public sealed class ChatMessages
{
    readonly Database database;

    internal ChatMessages(Database database) => this.database = database;

    /// <summary>No two messages of a channel share a time, because read markers are times.</summary>
    public ChatMessage Add(string channel, Player sender, string content)
    {
        var newest = database.Value<long>($"SELECT max(created) FROM messages WHERE channel = {channel}");
        // One microsecond is 10 ticks: with the newest at 1000, a clock at 1005 or 995 gives 1010,
        // while a clock at 2000 is kept. An empty channel has 0 as its newest.
        var created = Math.Max(sender.World.Now.UtcTicks, newest + TimeSpan.TicksPerMicrosecond);
        var id = Guid.NewGuid().ToString();
        database.Run($"INSERT INTO messages VALUES ({channel}, {created}, {id}, {sender.Id}, {sender.Name}, {content})");
        return new ChatMessage(channel, Schema.Time(created), id, sender.Id, sender.Name, content);
    }

    /// <summary>
    /// A parameter cannot stand for ASC or DESC, so multiplying by 1 or -1 turns the order.
    /// </summary>
    public List<ChatMessage> Page(string channel, bool oldestFirst, long skip, int count) => database.Rows($"""
        SELECT * FROM messages WHERE channel = {channel} ORDER BY created * {(oldestFirst ? 1 : -1)} LIMIT {count} OFFSET {skip}
        """, row => new ChatMessage(
        channel, Schema.Time(row.GetInt64(1)), row.GetString(2), row.GetString(3), row.GetString(4), row.GetString(5)));
}
