/*
 * Reads, writes, lists and deletes objects in the Nakama server's storage for the signed-in
 * player, and reads those of other owners. The operations hand their work as a lambda to Request,
 * which checks the session and reports refusals, or to Access, which wraps Request and reports the
 * remaining exceptions too. LoadUserStorageData and LoadUserStorageByEmail use Request alone, so
 * their callers must be ready to catch. SaveStorageObject and LoadStorageObject add JSON
 * conversion to the plain save and load. Nothing here renews the session, so it must still be
 * valid when an operation starts.
 */
using System.Text.Json;
using Nakama;
using OnError = System.Action<string, string>;

namespace Dandeh.Game.Core;

// Server storage. Each operation makes one request and calls its callbacks directly; onError gets a label and a message.
public sealed partial class NakamaManager
{
    /// <summary>How the message begins when the player's own object does not exist, as opposed to a failed read.</summary>
    public const string StorageNotFound = "Storage not found: ";

    /// <summary>
    /// Nakama's permission numbers. Everyone makes sense for reading only, as a write permission is
    /// either 0, no client, or 1, the owner.
    /// </summary>
    public const int OwnerOnly = 1, Everyone = 2;

    const int PageSize = 100;

    /// <summary>
    /// True only once the server has answered the write; on a failure Access gives the default,
    /// which is false for bool. Other players can read the object unless OwnerOnly is passed for
    /// reading.
    /// </summary>
    public Task<bool> SaveStorageData(string collection, string key, string value, int permissionRead = Everyone,
        int permissionWrite = OwnerOnly, Action<string, string>? onSuccess = null, OnError? onError = null) =>
        Access("SaveStorage", "Cannot save storage", "Save storage", onError, async session =>
        {
            // No Version is set, so the write is unconditional and replaces what the player has
            // under the same collection and key.
            var written = new WriteStorageObject
            {
                Collection = collection, Key = key, Value = value, PermissionRead = permissionRead, PermissionWrite = permissionWrite,
            };
            await MainThread.Track(Client.WriteStorageObjectsAsync(session, [written]));
            Log.Info($"Storage saved: {collection}/{key}");
            onSuccess?.Invoke(collection, key);
            return true;
        });

    /// <summary>Reads one of the player's own objects; null when it is missing or the read failed.</summary>
    public Task<IApiStorageObject?> LoadStorageData(string collection, string key, Action<IApiStorageObject>? onSuccess = null,
        OnError? onError = null) =>
        Access("LoadStorage", "Cannot load storage", "Load storage", onError, async session =>
        {
            if (await ReadObject(session.UserId, collection, key) is not { } found)
            {
                // A missing object is an empty answer, not an exception, so it has to be reported
                // here. Both it and a failed read return null, and the prefix tells them apart:
                // for cars/1 the message is "Storage not found: cars/1".
                Report(onError, "LoadStorage", $"{StorageNotFound}{collection}/{key}", asWarning: true);
                return null;
            }
            Log.Info($"Storage loaded: {collection}/{key} @ {found.UpdateTime}");
            onSuccess?.Invoke(found);
            return (IApiStorageObject?)found;
        });

    /// <summary>The first hundred objects of a collection that every player may read, whoever owns them.</summary>
    public async Task<List<IApiStorageObject>> LoadAllStorageData(string collection, Action<int>? onSuccess = null,
        OnError? onError = null) =>
        await Access("LoadAllStorage", "Cannot load storage", "Load all storage", onError, async session =>
        {
            var page = await MainThread.Track(Client.ListUsersStorageObjectsAsync(session, collection, userId: "", PageSize));
            var objects = page.Objects.ToList();
            Log.Info(objects.Count > 0
                ? $"Loaded {objects.Count} items from collection: {collection}"
                : "No items found in collection: " + collection);
            // An empty collection is a success with 0. A failure also ends in an empty list,
            // through the ?? [] below, so the callbacks are what tells the two apart.
            onSuccess?.Invoke(objects.Count);
            return objects;
        }) ?? [];

    public Task<bool> DeleteStorageData(string collection, string key, Action<string, string>? onSuccess = null, OnError? onError = null) =>
        Access("DeleteStorage", "Cannot delete storage", "Delete storage", onError, async session =>
        {
            await MainThread.Track(Client.DeleteStorageObjectsAsync(session,
                [new() { Collection = collection, Key = key, UserId = session.UserId }]));
            Log.Info($"Storage deleted: {collection}/{key}");
            onSuccess?.Invoke(collection, key);
            return true;
        });

    /// <summary>Reads another player's object, or with an empty id the server's own. A transport failure is raised.</summary>
    public Task<IApiStorageObject?> LoadUserStorageData(string userId, string collection, string key,
        Action<IApiStorageObject>? onSuccess = null, OnError? onError = null) =>
        Request("LoadUserStorage", "Cannot load user storage", "Load user storage", onError, async _ =>
        {
            if (await ReadObject(userId, collection, key) is not { } found)
            {
                // This text does not begin with StorageNotFound, so a test for that prefix will
                // not recognise it.
                Report(onError, "LoadUserStorage", $"User storage not found: {userId}/{collection}/{key}", asWarning: true);
                return null;
            }
            Log.Info($"Storage loaded: {userId}/{collection}/{key}");
            onSuccess?.Invoke(found);
            return (IApiStorageObject?)found;
        });

    /// <summary>The user lookup has no e-mail key, so the address is sent as an external id.</summary>
    public Task<IApiStorageObject?> LoadUserStorageByEmail(string email, string collection, string key,
        Action<IApiStorageObject>? onSuccess = null, OnError? onError = null) =>
        Request("LoadUserStorage", "Cannot load user storage", "Load user storage", onError, async session =>
        {
            var found = await MainThread.Track(Client.GetUsersAsync(session, ids: [], facebookIds: [email]));
            // The nested call reports its own refusal or missing object and calls onSuccess
            // itself, so nothing is left to report here. Its transport failures pass on through
            // this Request to the caller.
            if (found.Users.FirstOrDefault() is { } user)
                return await LoadUserStorageData(user.Id, collection, key, onSuccess, onError);
            Report(onError, "LoadUserStorage", "User not found with email: " + email);
            return null;
        });

    /// <summary>The text of one of the server's own objects. Every failure, a transport failure too, gives null and its message.</summary>
    public async Task<string?> LoadSystemData(string key, Action<string>? onError = null)
    {
        try
        {
            // Being signed out or refused has already become onError and null inside this call;
            // the catch below is for what Request lets through.
            return (await LoadUserStorageData("", SystemData.Collection, key, onError: (_, message) => onError?.Invoke(message)))?.Value;
        }
        catch (Exception e)
        {
            onError?.Invoke(e.Message);
            return null;
        }
    }

    public async Task<bool> SaveStorageObject<T>(string collection, string key, T data, Action<string, string>? onSuccess = null,
        OnError? onError = null)
    {
        try
        {
            // Json.Write runs before the request and outside Access, so its exception goes to the
            // catch below and nothing is sent.
            return await SaveStorageData(collection, key, Json.Write(data), Everyone, OwnerOnly, onSuccess, onError);
        }
        catch (Exception e)
        {
            Report(onError, "SaveStorage", "Serialize object failed: " + e.Message);
            return false;
        }
    }

    public async Task<T?> LoadStorageObject<T>(string collection, string key, Action<T>? onSuccess = null, OnError? onError = null)
        where T : class
    {
        if (await LoadStorageData(collection, key, onError: onError) is not { } stored)
        {
            onError?.Invoke("LoadStorage", "Storage object is null");
            return null;
        }
        try
        {
            // A text that reads as null is raised as a JsonException, so that it takes the same
            // path as malformed JSON. Other kinds of exception, for example from onSuccess, are
            // not caught here.
            var record = Json.Read<T>(stored.Value) ?? throw new JsonException("The object holds no record.");
            Log.Info($"Storage deserialized: {collection}/{key}");
            onSuccess?.Invoke(record);
            return record;
        }
        catch (JsonException e)
        {
            Report(onError, "LoadStorage", "Deserialize storage failed: " + e.Message);
            return null;
        }
    }

    async Task<IApiStorageObject?> ReadObject(string userId, string collection, string key)
    {
        var id = new StorageObjectId { Collection = collection, Key = key, UserId = userId };
        // One id is asked for, so the reply holds one object or none, and none becomes null.
        // Callers come through Request, which has made sure that there is a Session.
        return (await MainThread.Track(Client.ReadStorageObjectsAsync(Session, [id]))).Objects.FirstOrDefault();
    }

    /// <summary>Runs a request in the session, and reports being signed out or refused. Other failures are raised.</summary>
    async Task<T?> Request<T>(string label, string cannot, string action, OnError? onError, Func<ISession, Task<T>> request)
    {
        try
        {
            // The await is needed: if the bare task were returned, the try would be left before
            // the request failed and the catch would miss it.
            if (IsLoggedIn)
                return await request(Session!);
            Report(onError, label, $"{cannot}: {NotLoggedIn}");
        }
        catch (ApiResponseException e)
        {
            Report(onError, label, $"{action} failed: {e.Message}");
        }
        return default;
    }

    /// <summary>Like <see cref="Request"/>, but it reports every other failure too.</summary>
    async Task<T?> Access<T>(string label, string cannot, string action, OnError? onError, Func<ISession, Task<T>> request)
    {
        try
        {
            return await Request(label, cannot, action, onError, request);
        }
        catch (Exception e)
        {
            // Request has already dealt with refusals, and the wording keeps the two apart: "Save
            // storage failed: ..." is the server's answer, "Save storage error: ..." is something
            // else, such as a lost connection.
            Report(onError, label, $"{action} error: {e.Message}");
            return default;
        }
    }
}
