/*
 * Reads, lists, writes and deletes stored objects on behalf of a player. Entries parses and checks
 * the batch for all but List, which is why the other methods can use collection and key without
 * null checks. Write and Delete pass each entry through Own, so they touch only the caller's own
 * objects, while Read and List shape their results with Show. Entries are changed one after
 * another and a bad one throws midway; nothing here takes back the earlier ones, so that is left
 * to whatever runs the call.
 */
namespace Dandeh.Server.Api;

/// <summary>Storage objects with their permissions. A batch is written whole or not at all.</summary>
internal static class StorageApi
{
    /// <summary>
    /// Bounds both a page of List and the number of entries in one batch.
    /// </summary>
    const int LargestPage = 100;

    sealed record Entry(
        string? Collection, string? Key, string? UserId, string? Value, string? Version, int? PermissionRead, int? PermissionWrite);

    sealed record Batch(Entry?[]? ObjectIds, Entry?[]? Objects);

    public static object Read(Player player, Request request)
    {
        var found = Entries(request).Select(id => player.World.Objects.Find(id.Collection!, id.Key!, OrSystem(id.UserId)));
        // Objects that are missing and objects that the player may not read are both left out
        // without an error, so a reply can hold fewer objects than were asked for.
        var readable = found.OfType<StoredObject>().Where(stored => stored.ReadableBy(player.Id));
        return new { Objects = readable.Select(stored => Show(stored, request)).ToList() };
    }

    /// <summary>The reads of each object that a read names (<see cref="WireFaults.ReadOf"/>); none from a body that it refuses.</summary>
    public static IEnumerable<string> ObjectReads(Request request)
    {
        try
        {
            return [.. Entries(request).Select(entry => WireFaults.ReadOf(entry.Collection!, entry.Key!))];
        }
        catch (ApiError)
        {
            return [];
        }
    }

    public static object List(Player player, Request request)
    {
        // The owner in the path wins over the one in the query; with neither, null is passed on.
        var owner = request.Path.ElementAtOrDefault(1) ?? request.Query("user_id");
        var (objects, cursor) =
            request.Page(LargestPage, (skip, count) => player.World.Objects.List(request.Path[0], owner, player.Id, skip, count));
        return new { Objects = objects.ConvertAll(stored => Show(stored, request)), Cursor = cursor };
    }

    public static object Write(Player player, Request request) => new
    {
        Acks = Entries(request).ConvertAll(entry =>
        {
            // Called for its checks alone. They must come before the write, which would change the
            // version that the entry is compared with.
            Own(player, entry);
            player.WriteAsClient(entry.Collection!, entry.Key!, entry.Value ?? "", entry.PermissionRead ?? 1, entry.PermissionWrite ?? 1);
            // Read back because the acknowledgement needs the version and time that the store now
            // holds.
            var stored = player.World.Objects.Find(entry.Collection!, entry.Key!, player.Id)!;
            return new { stored.Collection, stored.Key, stored.Version, UserId = player.Id, UpdateTime = Wire.Time(stored.Updated) };
        }),
    };

    public static void Delete(Player player, Request request)
    {
        foreach (var id in Entries(request))
        {
            // A missing object, one without write permission and a guarded one all get the same
            // refusal.
            if (Own(player, id) is not { Write: 1 } stored || player.World.Rules.WriteGuards.ContainsKey((stored.Collection, stored.Key)))
                throw ApiError.Invalid("Storage delete rejected - not found or permission denied.");
            player.World.Objects.Remove(stored.Collection, stored.Key, player.Id);
        }
    }

    /// <summary>The caller's object that an entry would change, after checking the owner and version that the entry names.</summary>
    static StoredObject? Own(Player player, Entry entry)
    {
        if (!string.IsNullOrEmpty(entry.UserId) && entry.UserId != player.Id)
            throw ApiError.Denied("Storage write rejected - permission denied.");
        var stored = player.World.Objects.Find(entry.Collection!, entry.Key!, player.Id);
        // An empty version skips the check. "*" stands for no stored object, so it allows a first
        // write only: with "a1" stored, "a1" passes and "*" fails; with nothing stored, it is the
        // other way round.
        if (!string.IsNullOrEmpty(entry.Version) && entry.Version != (stored?.Version ?? "*"))
            throw ApiError.Invalid("Storage write rejected - version check failed.");
        return stored;
    }

    static List<Entry> Entries(Request request)
    {
        var batch = Wire.Read<Batch>(request.Body);
        // Object ids win whenever they are present, even as an empty list. A body with neither
        // list is an empty batch, not an error.
        var entries = batch.ObjectIds ?? batch.Objects ?? [];
        // A null entry fails the pattern and refuses the whole batch, so OfType drops nothing and
        // only makes the type non-null.
        return entries.Length <= LargestPage && entries.All(entry => entry is { Collection.Length: > 0, Key.Length: > 0 })
            ? [.. entries.OfType<Entry>()]
            : throw ApiError.Invalid($"Name at most {LargestPage} objects, each with a collection and a key.");
    }

    /// <summary>
    /// For reads, a missing owner means the system, whereas in Own it means the caller.
    /// </summary>
    static string OrSystem(string? user) => string.IsNullOrEmpty(user) ? StoredObject.System : user;

    /// <summary>
    /// In system objects the origin marker is replaced by the request's own origin, so the value
    /// sent can differ from the stored text under the same version. Players' values go out as
    /// stored.
    /// </summary>
    static object Show(StoredObject stored, Request request) => new
    {
        stored.Collection, stored.Key, UserId = stored.Owner, stored.Version,
        Value = stored.Owner == StoredObject.System ? stored.Value.Replace(Promotions.Origin, request.Origin) : stored.Value,
        PermissionRead = stored.Read, PermissionWrite = stored.Write,
        CreateTime = Wire.Time(stored.Created), UpdateTime = Wire.Time(stored.Updated),
    };
}
