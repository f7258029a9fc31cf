/*
 * Reads the player's wallet, sends currency changes and the player's first set-up to the server,
 * and stores a record of the device. SaveTransaction works through Transact, which sorts the reply
 * into success or a code and message, while InitPlayer works through CallRaw, which passes the
 * reply on as text. Both are async void, so callers learn the outcome only from the callbacks.
 * These run through SafeCallback, because an exception leaving an async void method cannot be
 * caught by its caller.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Nakama;

namespace Dandeh.Game.Core;

// The wallet, generic currency changes and the device record.
public sealed partial class NakamaManager
{
    /// <summary>Amounts by wallet code; empty on any failure.</summary>
    public async Task<Dictionary<string, long>> GetMyWallet(Action<Dictionary<string, long>>? onSuccess = null,
        Action<string>? onError = null)
    {
        Dictionary<string, long> Fail(string message, Action<string>? log)
        {
            log?.Invoke(message);
            onError?.Invoke(message);
            return [];
        }

        if (!IsLoggedIn)
            return Fail("You must login first!", Log.Error);
        try
        {
            var account = await MainThread.Track(Client.GetAccountAsync(Session));
            // A missing wallet text goes to onError though it is logged only as information. A
            // wallet of "{}" is different: it parses to no entries and counts as a success.
            if (string.IsNullOrEmpty(account?.Wallet))
                return Fail("Wallet is empty", Log.Info);
            if (Json.Read<Dictionary<string, long>>(account.Wallet) is not { } wallet)
                return Fail("Wallet parsing failed", log: null);

            Log.Info($"Wallet received: {wallet.Count} currency types");
            foreach (var (code, amount) in wallet)
                Log.Info($"{code}: {amount}");
            onSuccess?.Invoke(wallet);
            return wallet;
        }
        catch (Exception e)
        {
            return Fail((e is ApiResponseException ? "Failed to get wallet: " : "Failed to parse wallet: ") + e.Message, Log.Error);
        }
    }

    /// <summary>
    /// A negative amount spends. A caller that repeats a change passes the same <paramref name="tx"/>, so it is
    /// charged once.
    /// </summary>
    public async void SaveTransaction(string currency, long amount, long Level, IReadOnlyList<StorageInitItem>? storageItems,
        Action? onSuccess = null, Action<string, string>? onError = null, string? tx = null)
    {
        // The id is fixed before sending, so repeats inside CallRpcWithRetryAsync carry the same
        // one. Without tx each call of this method gets a new id, and calling it again is a second
        // change.
        var request = new SaveTransactionRequest(new(currency, amount), Level, storageItems ?? [], tx ?? NewTx());
        // The pattern does not match null, which is how Transact says that the change was made, so
        // success goes to the else branch.
        if (await Transact(request) is var (code, message))
            SafeCallback(() => onError?.Invoke(code, message));
        else
            SafeCallback(onSuccess);
    }

    public async void InitPlayer(IReadOnlyDictionary<string, long>? currencies, IReadOnlyList<StorageInitItem>? storageItems,
        Action<string>? onSuccess = null, Action<string>? onError = null)
    {
        if (!IsLoggedIn)
        {
            SafeCallback(() => onError?.Invoke(NotLoggedIn));
            return;
        }
        var request = new InitPlayerRequest(currencies ?? new Dictionary<string, long>(), storageItems ?? []);
        await CallRaw(RpcNames.InitPlayer, request, httpKey: null, "Init player", onSuccess, (message, _) => onError?.Invoke(message));
    }

    public async Task<bool> SaveClientInfoAsync()
    {
        // This has to come before the check below, which must judge the session that it leaves
        // behind.
        await EnsureValidSession();
        if (!IsLoggedIn)
        {
            Log.Error("Cannot save client info: Not logged in.");
            return false;
        }
        try
        {
            // OwnerOnly replaces the default read permission, which would let other players read
            // the device record. The key is fixed, so a player has one record and a later save
            // replaces it.
            return await SaveStorageData(StorageKeys.ClientInfo, StorageKeys.Device, Json.Write(ClientInfo.OfThisDevice()), OwnerOnly);
        }
        catch (Exception e)
        {
            Log.Error("Save client info failed: " + e.Message);
            return false;
        }
    }

    /// <summary>Null when the change was made.</summary>
    async Task<(string Code, string Message)?> Transact(SaveTransactionRequest request)
    {
        if (!IsLoggedIn)
            return ("SaveTransaction", NotLoggedIn);
        try
        {
            var payload = (await CallRpcWithRetryAsync(RpcNames.SaveTransaction, Json.Write(request)))?.Payload;
            if (!isSuccess(payload))
                return (ErrorCodes.ServerError, "Transaction failed: Server returned error");

            var reply = Json.Read<JsonObject>(payload);
            // A reply without "success" is neither a success nor a refusal, so it is raised and
            // the catch below returns it as ServerError. A value that is not a boolean ends there
            // too.
            if (reply?["success"]?.GetValue<bool>() ?? throw new JsonException("The reply does not say whether it succeeded."))
                return null;
            if (reply["debug"] is { } debug)
                Log.Warning("Debug info: " + debug.ToJsonString());
            return (reply["error"]?.ToString() ?? ErrorCodes.Unknown, "");
        }
        catch (Exception e)
        {
            // The outcome is not certain here: the server may have made the change and only the
            // reply was lost. A repeat should therefore carry the same tx.
            return (ErrorCodes.ServerError, e.Message);
        }
    }

    /// <summary>A call whose reply is passed on as text. A failure gives a message and the text that caused it.</summary>
    async Task CallRaw(string rpcName, object body, string? httpKey, string action, Action<string>? onSuccess,
        Action<string, string?> onError)
    {
        try
        {
            var reply = await CallRpcWithRetryAsync(rpcName, Json.Write(body), httpKey);
            if (IsAccepted(reply))
            {
                // SafeCallback keeps a failure of onSuccess out of the catch below, so onError
                // does not follow a call that succeeded.
                SafeCallback(() => onSuccess?.Invoke(reply!.Payload));
                return;
            }
            var refused = $"{action} failed: Server returned error";
            Log.Error(refused);
            SafeCallback(() => onError(refused, reply?.Payload));
        }
        catch (Exception e)
        {
            Log.Error($"{action} failed: {e.Message}");
            SafeCallback(() => onError(e.Message, e.Message));
        }
    }
}
