using System.Text;

namespace Dandeh.Server.Store;

public sealed partial class Player
{
    readonly Dictionary<(string Collection, string Key), (object Record, string Original)> edited = [];
    readonly HashSet<int> changedSpots = [];

    /// <summary>
    /// One of the player's storage objects, or null when it is missing or damaged.
    /// It is the same object for the whole transaction, and changes to it are saved with the transaction.
    /// </summary>
    public T? Edit<T>(string key, string collection = StorageKeys.Main) where T : class
    {
        if (edited.TryGetValue((collection, key), out var tracked))
            return (T)tracked.Record;
        var record = Json.TryRead<T>(ReadText(key, collection));
        if (record is not null)
            edited[(collection, key)] = (record, Json.Write<object>(record));
        return record;
    }

    /// <summary>The JSON text of a storage object, with the changes made so far; null when it is missing.</summary>
    public string? ReadText(string key, string collection = StorageKeys.Main) =>
        edited.TryGetValue((collection, key), out var tracked)
            ? Json.Write(tracked.Record)
            : World.Objects.Find(collection, key, Id)?.Value;

    /// <summary>Replaces a storage object with one that every player may read and the owner may write.</summary>
    public void Write<T>(string key, T record, string collection = StorageKeys.Main) where T : class =>
        WriteText(key, Json.Write(record), collection);

    public void WriteText(string key, string json, string collection = StorageKeys.Main)
    {
        edited.Remove((collection, key));
        Put(collection, key, json);
    }

    /// <summary>A write that the client asked for: checked, and merged by the rule that guards the object, if one does.</summary>
    internal void WriteAsClient(string collection, string key, string json, int read, int write)
    {
        Require(collection.Length is > 0 and <= 128 && key.Length is > 0 and <= 128, ErrorCodes.InvalidInput, "Invalid collection or key.");
        var allowed = World.Rules.Writables.Find(writable => writable.Collection == collection && writable.Key(this, key));
        Require(allowed is not null && collection != SystemData.Collection && World.Objects.Find(collection, key, Id) is not { Write: 0 },
            ErrorCodes.StorageSaveFailed, "Storage write rejected - permission denied.");
        Require(read == allowed.Read && write == StoredObject.OwnerOnly, ErrorCodes.InvalidInput, "Invalid permission.");
        Require(Encoding.UTF8.GetByteCount(json) <= allowed.Largest, ErrorCodes.InvalidInput,
            $"Storage write rejected - {collection}/{key} holds at most {allowed.Largest} bytes.");
        Require(StrictJson.IsObject(json), ErrorCodes.InvalidInput, "Value must be a JSON object.");
        if (World.Rules.WriteGuards.TryGetValue((collection, key), out var guard))
            WriteText(key, guard(this, json), collection);
        else
        {
            edited.Remove((collection, key));
            World.Objects.Put(collection, key, Id, json, read, write);
        }
    }

    void Put(string collection, string key, string json)
    {
        World.Objects.Put(collection, key, Id, json, StoredObject.Everyone, StoredObject.OwnerOnly);
        if (collection == StorageKeys.Main && StorageKeys.SpotOf(key) is { } spot)
            changedSpots.Add(spot);
    }
}
