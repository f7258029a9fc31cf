/*
 * Serves the protocol as a complete HTTP application. ProcessRequestAsync hands each context to
 * the WebSocket middleware, which goes on to Serve; Serve finds the route, reads the body,
 * consults the fault rules, calls the handler and writes the reply. A failure before the response
 * has started is turned into an error reply by Explain. Query, Read and Command wrap the handlers
 * that act for a player, so that the token check and the transaction come from Sessions.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Dandeh.Server.Api;

/// <summary>The table of the protocol's routes, and the turning of their results and errors into HTTP replies.</summary>
internal sealed class Router : IHttpApplication<HttpContext>
{
    /// <summary>
    /// What a command answers with, since it has no result of its own and Reply needs an object to
    /// write.
    /// </summary>
    static readonly object Empty = new();

    readonly Realm realm;
    readonly WireFaults faults;
    readonly Sessions sessions;
    readonly SocketHub sockets;
    readonly WebSocketMiddleware upgrades;
    readonly Route[] routes;

    /// <summary>A "*" in the path takes any one segment. A remote call's operation is its own name.</summary>
    sealed record Route(string Method, string Path, string? Operation, Func<Request, object> Serve)
    {
        readonly string[] segments = Path.Split('/');

        public string[]? Match(string method, string[] path) =>
            method == Method && path.Length == segments.Length && segments.Zip(path, Fits).All(fits => fits)
                ? [.. path.Where((_, index) => segments[index] == "*")]
                : null;

        static bool Fits(string wanted, string given) => wanted == "*" || wanted == given;
    }

    public Router(Realm realm, SocketHub sockets, WireFaults faults)
    {
        (this.realm, this.sockets, this.faults) = (realm, sockets, faults);
        sessions = new Sessions(realm);
        // The middleware puts the WebSocket feature on the context before it calls Serve; without
        // it IsWebSocketRequest would be false and Reply would turn every socket away.
        upgrades = new WebSocketMiddleware(Serve, Options.Create(new WebSocketOptions()), NullLoggerFactory.Instance);
        var (accounts, calls) = (new AccountApi(realm, sessions), new RpcApi(realm, sessions));
        // Find takes the first match, so a new route with a star can hide a later one of the same
        // method and length. A handler that changes data belongs under Query or Command, not Read.
        // Handlers without a wrapper deal with keys and tokens themselves.
        routes =
        [
            new("POST", "/v2/rpc/*", null, calls.Call),
            new("GET", "/v2/rpc/*", null, calls.Call),
            new("POST", "/v2/account/authenticate/email", Operations.Authenticate, accounts.Authenticate),
            new("POST", "/v2/account/session/refresh", Operations.Refresh, accounts.Refresh),
            new("POST", "/v2/session/logout", Operations.Logout, accounts.Logout),
            new("GET", "/v2/account", Operations.Account, Read(AccountApi.Own)),
            new("GET", "/v2/user", Operations.Users, Read(AccountApi.Users)),
            new("POST", "/v2/storage", Operations.ReadStorage, Read(StorageApi.Read)),
            new("PUT", "/v2/storage", Operations.WriteStorage, Query(StorageApi.Write)),
            new("PUT", "/v2/storage/delete", Operations.DeleteStorage, Command(StorageApi.Delete)),
            new("GET", "/v2/storage/*", Operations.ListStorage, Read(StorageApi.List)),
            new("GET", "/v2/storage/*/*", Operations.ListStorage, Read(StorageApi.List)),
            new("GET", "/v2/leaderboard/*", Operations.ReadScores, Read(LeaderboardApi.List)),
            new("GET", "/v2/leaderboard/*/owner/*", Operations.ReadScores, Read(LeaderboardApi.Around)),
            new("POST", "/v2/leaderboard/*", Operations.WriteScore, Query(LeaderboardApi.Write)),
            new("DELETE", "/v2/leaderboard/*", Operations.DeleteScore, Command(LeaderboardApi.Delete)),
            new("GET", "/v2/friend", Operations.ListFriends, Read(SocialApi.Friends)),
            new("POST", "/v2/friend", Operations.AddFriends, Command(SocialApi.AddFriends)),
            new("DELETE", "/v2/friend", Operations.RemoveFriends, Command(SocialApi.RemoveFriends)),
            new("GET", "/v2/notification", Operations.ListNotifications, Read(SocialApi.Notifications)),
            new("DELETE", "/v2/notification", Operations.DeleteNotifications, Command(SocialApi.DeleteNotifications)),
            new("GET", "/v2/channel/*", Operations.History, Read(SocialApi.History)),
            new("GET", "/ws", Operations.Socket, request => sessions.Open(request.Query("token"))),
            new("GET", "/promotions/*", Operations.Promotion, request => Promotions.Picture(request.Path[0])),
        ];
    }

    /// <summary>Every route as its method and path, for checks that must cover each one.</summary>
    public IEnumerable<(string Method, string Path)> Table => routes.Select(route => (route.Method, route.Path));

    public HttpContext CreateContext(IFeatureCollection features) => new DefaultHttpContext(features);

    public Task ProcessRequestAsync(HttpContext context) => upgrades.Invoke(context);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    /// <summary>
    /// For handlers that return a result and may change data: unlike Read, it runs them in a
    /// transaction.
    /// </summary>
    Func<Request, object> Query(Func<Player, Request, object> serve) =>
        request => sessions.Run(request.Bearer, player => serve(player, request));

    /// <summary>A route that changes nothing: it waits for no change under way.</summary>
    Func<Request, object> Read(Func<Player, Request, object> serve) =>
        request => sessions.Read(request.Bearer, player => serve(player, request));

    Func<Request, object> Command(Action<Player, Request> serve) => Query((player, request) =>
    {
        serve(player, request);
        return Empty;
    });

    async Task Serve(HttpContext context)
    {
        try
        {
            var (route, path) = Find(context.Request);
            // A null operation marks a remote call, named by the first open segment: "/v2/rpc/x"
            // gives x. A name that the rules don't know gets a 404 here, before the body is read.
            var operation = route.Operation ?? (realm.Rules.Knows(path[0]) ? path[0] : throw ApiError.NotFound("RPC function not found"));
            using var reader = new StreamReader(context.Request.Body);
            var request = new Request(context.Request, path, await reader.ReadToEndAsync(context.RequestAborted), realm.Options.Proxies);
            var objects = operation == Operations.ReadStorage && faults.WatchesObjects;
            // A storage read is also checked under the names that ObjectReads finds in it, but
            // only if the fault rules watch objects; other requests are checked under one name.
            string[] operations = [operation, .. objects ? StorageApi.ObjectReads(request) : []];
            // Asked before the handler runs, so a request that is not admitted gets a 503 without
            // its work being done.
            if (!await faults.Admits(operations, context.RequestAborted))
                throw ApiError.Unavailable();
            realm.CatchUp();
            var result = route.Serve(request);
            // The handler has finished by now, so a dropped reply leaves its changes in place
            // while the client sees only a broken connection. Moving this test before the call
            // would imitate a lost request instead.
            if (faults.DropsReply(operations))
                context.Abort();
            else
                await Reply(context, result);
        }
        catch (Exception failure) when (!context.Response.HasStarted)
        {
            // The filter above lets through failures after the response has started, when the
            // status can no longer be changed.
            var error = Explain(failure);
            context.Response.StatusCode = error.Status;
            await Reply(context, error.Body);
        }
    }

    (Route, string[]) Find(HttpRequest request)
    {
        // The leading slash gives an empty first segment, as it does in the routes' own paths.
        // Slashes at the end are dropped, so "/v2/account/" finds "/v2/account".
        var path = (request.Path.Value ?? "").TrimEnd('/').Split('/');
        foreach (var route in routes)
            if (route.Match(request.Method, path) is { } open)
                return (route, open);
        // A known path with the wrong method ends here too, as a 404.
        throw ApiError.NotFound("Not Found");
    }

    /// <summary>
    /// The result's type picks the form of the reply. The socket route returns Claims, so its token
    /// has been checked before the upgrade; a plain GET there with a good token gets a 400.
    /// </summary>
    Task Reply(HttpContext context, object result) => result switch
    {
        Claims caller when context.WebSockets.IsWebSocketRequest => sockets.Serve(context.WebSockets, caller),
        Claims => throw ApiError.Invalid("This address takes a WebSocket."),
        byte[] picture => Send(context.Response, "image/png", picture),
        _ => Send(context.Response, "application/json", Wire.Write(result)),
    };

    static async Task Send(HttpResponse response, string type, byte[] body)
    {
        (response.ContentType, response.ContentLength) = (type, body.Length);
        await response.Body.WriteAsync(body);
    }

    ApiError Explain(Exception failure)
    {
        switch (failure)
        {
            case ApiError error: return error;
            case Refusal { Code: ErrorCodes.NotFound }: return ApiError.NotFound(failure.Message);
            case Refusal: return ApiError.Invalid(failure.Message);
            // Must stand before the IOException case, as BadHttpRequestException derives from it
            // and a body that is too large would otherwise be answered with 503.
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }: return ApiError.TooLarge();
            case IOException or OperationCanceledException or ObjectDisposedException: return ApiError.Unavailable();
            default:
                // Only failures that no case above expects are reported, and their message is kept
                // from the client.
                realm.Options.OnError(failure);
                return ApiError.Internal();
        }
    }
}
