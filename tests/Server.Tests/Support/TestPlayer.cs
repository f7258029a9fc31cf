using Nakama;

namespace Dandeh.Server.Tests;

/// <summary>A signed-in player: calls go over HTTP, while <see cref="Edit"/> and <see cref="Read"/> go straight to the store.</summary>
public sealed class TestPlayer(Func<LocalServer> server, IClient client, ISession session)
{
    public ISession Session => session;
    public string Id => session.UserId;
    public long Money => Read(player => player.Wallet.Money);
    public savePlayerdata Profile => Read(player => player.Profile);

    public void Edit(Action<Player> change) => server().Edit(world => change(world.Player(Id)));

    public T Read<T>(Func<Player, T> query) => server().Read(world => query(world.Player(Id)));

    /// <summary>Sends a request record, or a text as it stands.</summary>
    public async Task<TReply> Call<TReply>(string name, object request) =>
        Json.Read<TReply>((await client.RpcAsync(session, name, request as string ?? Json.Write(request))).Payload)!;

    /// <summary>The code with which the call was refused; null when it succeeded.</summary>
    public async Task<string?> ErrorOf(string name, object request) => (await Call<RpcReply>(name, request)).Error;

    public Task Store(string collection, string key, string value, int read = 2, int write = 1) => client.WriteStorageObjectsAsync(session,
        [new WriteStorageObject { Collection = collection, Key = key, Value = value, PermissionRead = read, PermissionWrite = write }]);

    public async Task<string?> Fetch(string collection, string key, string owner) =>
        (await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = collection, Key = key, UserId = owner }]))
        .Objects.SingleOrDefault()?.Value;
}
