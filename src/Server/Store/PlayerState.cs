namespace Dandeh.Server.Store;

/// <summary>One server-only record of one player, such as the race that is open.</summary>
public sealed class PlayerState<T>(Table<T> table, Player player) where T : class
{
    /// <summary>A copy, or null when none is stored; <see cref="Set"/> it to keep a change.</summary>
    public T? Get() => table.Find(player.Id);

    public void Set(T record) => table.Put(player.Id, record, player);

    /// <summary>Removes the record and returns it, so that it can be acted on once.</summary>
    public T? Take()
    {
        var record = Get();
        table.Remove(player.Id);
        return record;
    }
}
