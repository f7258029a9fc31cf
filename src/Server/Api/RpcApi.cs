/*
 * Answers remote calls by name from the rule book. Call unpacks the payload and wraps the answer,
 * while Run settles who is calling and whether the work runs as a read or as a transaction. Open
 * calls need only the world and accept either credential; the rest need a player's session.
 */
using System.Text.Json;

namespace Dandeh.Server.Api;

/// <summary>Remote calls, by session or by HTTP key. A refusal is a normal reply.</summary>
internal sealed class RpcApi(Realm realm, Sessions sessions)
{
    public object Call(Request request)
    {
        var (name, bare) = (request.Path[0], request.HasQuery("unwrap"));
        // With "unwrap" the body is the payload itself; otherwise it is a JSON string that holds
        // the payload, so "{}" arrives in quotes.
        var sent = request.Body.Length == 0 ? request.Query("payload") : bare ? request.Body : Wire.Read<string>(request.Body);
        var payload = Run(request, name, string.IsNullOrEmpty(sent) ? "{}" : sent);
        return bare ? JsonElement.Parse(payload) : new { Id = name.ToLowerInvariant(), Payload = payload };
    }

    string Run(Request request, string name, string body)
    {
        // A request with a bearer token is judged by that alone, even if it also sends a key.
        var byKey = request.Bearer is null;
        if (byKey && !Request.Same(request.Query("http_key"), realm.Options.HttpKey))
            throw ApiError.Unauthenticated("HTTP key invalid");
        try
        {
            if (realm.Rules.OpenCalls.TryGetValue(name, out var open))
                return byKey ? realm.Run(world => open(world, body)) : sessions.Run(request.Bearer, player => open(player.World, body));
            Require(!byKey, ErrorCodes.SessionRequired);
            var call = realm.Rules.Calls[name];
            return realm.Rules.Queries.Contains(name)
                ? sessions.Read(request.Bearer, player => call(player, body))
                : sessions.Run(request.Bearer, player => call(player, body));
        }
        catch (Refusal refusal)
        {
            return RuleBook.Answer(new RpcReply { Error = refusal.Code, Message = refusal.Message });
        }
    }
}
