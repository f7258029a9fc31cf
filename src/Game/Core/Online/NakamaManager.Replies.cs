/*
 * Decides whether a server reply counts as accepted and runs the named calls from start to
 * callback. Call, CallService, CallChecked and CallShop each give Run a decoder; Run checks the
 * login, sends through CallRpcWithRetryAsync, decodes the reply and invokes onSuccess or onError.
 * IsSuccessfulRpcResponse is the test that the retry loop uses for each attempt, with RefusalIn
 * and TextOf picking the code out of the JSON. Since that loop also returns refused replies, Run
 * looks at the record's Success again.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Nakama;
using OnError = System.Action<string, string>;

namespace Dandeh.Game.Core;

// Judging replies, and the template of the named calls.
public sealed partial class NakamaManager
{
    const string NotLoggedIn = "Not logged in";

    public static bool IsSuccessfulRpcResponse(IApiRpc? reply, out string error)
    {
        // A blank payload gives EmptyResponse and one that is no JSON object gives Internal. The
        // retry loop repeats attempts with either code, so changing them here changes what is
        // retried.
        var refusal = string.IsNullOrWhiteSpace(reply?.Payload) ? ErrorCodes.EmptyResponse
            : Json.TryRead<JsonObject>(reply.Payload) is { } body ? RefusalIn(body)
            : ErrorCodes.Internal;
        // The out value is Unknown even for an accepted reply, so test the returned bool before
        // using it.
        error = refusal ?? ErrorCodes.Unknown;
        return refusal is null;
    }

    /// <summary>The error code in the message of a raised failure, or the whole message.</summary>
    public static string ExtractRpcError(string? message) => string.IsNullOrWhiteSpace(message)
        ? ErrorCodes.Unknown
        : TextOf(Json.TryRead<JsonObject>(message), "error", "code", "message") ?? message;

    /// <summary>A test by words alone. It passes {"success":false}, so callers also look at the member itself.</summary>
    public static bool isSuccess(string? text)
    {
        if (text?.ToLowerInvariant() is not { } lower)
            return false;
        Log.Info("lower:" + lower);
        return lower.Contains("success") || !(lower.Contains("error") || lower.Contains("fail"));
    }

    /// <summary>
    /// Both tests are needed: {"success":false} passes the first and fails the second. A null reply
    /// fails at the first.
    /// </summary>
    static bool IsAccepted(IApiRpc? reply) => isSuccess(reply?.Payload) && IsSuccessfulRpcResponse(reply, out _);

    static string? RefusalIn(JsonObject body)
    {
        // A non-blank error refuses the reply even beside "success":true. A blank one is ignored
        // and the success member decides.
        if (TextOf(body, "error") is { } error && !string.IsNullOrWhiteSpace(error))
            return error;
        // Only a success member that reads as false refuses; a body without one is accepted.
        // {"error":"","success":false,"message":"full"} gives "full".
        var refused = bool.TryParse(TextOf(body, "success"), out var success) && !success;
        return refused ? TextOf(body, "code", "message") ?? ErrorCodes.Unknown : null;
    }

    /// <summary>The text of the first of these members that is present.</summary>
    static string? TextOf(JsonObject? body, params string[] keys) =>
        body is not null && keys.FirstOrDefault(body.ContainsKey) is { } key ? body[key]?.ToString() ?? "" : null;

    // The four forms differ only in what they make of a reply that holds no record.

    void Call(string rpcName, string label, object body, Action<PartShopResponse>? onSuccess, OnError? onError) =>
        Run(rpcName, label, body, onSuccess, onError, logFailure: false,
            reply => Json.Read<PartShopResponse>(reply?.Payload) ?? throw new JsonException("The reply holds no record."));

    void CallService<T>(string rpcName, string label, object body, Action<T>? onSuccess, OnError? onError) where T : RpcReply, new() =>
        Run(rpcName, label, body, onSuccess, onError, logFailure: false, reply => Json.Read<T>(reply?.Payload) ?? new T());

    /// <summary>
    /// Giving an empty payload its own record keeps the code EmptyResponse; an exception would
    /// reach onError as ServerError.
    /// </summary>
    void CallChecked<T>(string rpcName, string label, object body, Action<T>? onSuccess, OnError? onError) where T : RpcReply, new() =>
        Run(rpcName, label, body, onSuccess, onError, logFailure: true, reply => string.IsNullOrEmpty(reply?.Payload)
            ? new T { Error = ErrorCodes.EmptyResponse, Message = "Server response is empty" }
            : Json.Read<T>(reply.Payload) ?? new T());

    void CallShop(string rpcName, string label, object body, Action<GetShopDetailsResponse>? onSuccess, OnError? onError) =>
        Run(rpcName, label, body, onSuccess, onError, logFailure: true, reply => reply switch
        {
            null => throw new JsonException("RPC response is null"),
            { Payload: null or "" } => throw new JsonException("RPC response payload is empty"),
            _ => Json.Read<GetShopDetailsResponse>(reply.Payload)
                ?? throw new JsonException("Could not deserialize get_shop_details response"),
        });

    /// <summary>
    /// Being async void, it gives the caller nothing to await, and an exception that escaped could
    /// not be caught there. The try block therefore covers writing, sending and decoding.
    /// </summary>
    async void Run<T>(string rpcName, string label, object body, Action<T>? onSuccess, OnError? onError, bool logFailure,
        Func<IApiRpc?, T> decode) where T : RpcReply
    {
        void Fail(string code, string message) => SafeCallback(() => onError?.Invoke(code, message));

        if (!IsLoggedIn)
        {
            // The code is the call's label, not one of ErrorCodes, and nothing is sent.
            Fail(label, NotLoggedIn);
            return;
        }
        try
        {
            var record = decode(await CallRpcWithRetryAsync(rpcName, Json.Write(body)));
            if (record.Success)
                SafeCallback(() => onSuccess?.Invoke(record));
            else
                Fail(string.IsNullOrEmpty(record.Error) ? ErrorCodes.Unknown : record.Error, record.Message ?? "");
        }
        catch (Exception e)
        {
            // Set by CallChecked and CallShop; for the other two forms onError is the only place
            // where Run reports the exception.
            if (logFailure)
                Log.Exception(e);
            // Whatever was raised, the code is ServerError; the details survive only in the
            // message.
            Fail(ErrorCodes.ServerError, e.Message);
        }
    }
}
