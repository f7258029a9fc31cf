/*
 * Sends malformed, mistyped and extreme bodies to a running server over HTTP and a web socket, and
 * compares text dumps of its SQLite file from before and after. The server itself supplies the
 * remote calls with their request types, the routes and the socket message kinds. Bodies for calls
 * are built by walking the JSON contract of the request type, while bodies for routes are written
 * by hand in RouteBodies. The HTTP checks send through SendRaw, and the Expect methods judge the
 * reply. InitializeAsync has to run first, since both players' ids, sara's token and some stored
 * rows are needed by the tests.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Tests;

/// <summary>
/// Every route, remote call and socket message of the server, sent bodies that no client would send: each is refused in words and
/// leaves the store as it was. The lists come from the server, so a route or call added later without a place here fails.
/// </summary>
public sealed class HostileBodyTests : ServerTest, IAsyncLifetime
{
    /// <summary>Bodies that no request of any kind can be.</summary>
    static readonly string[] Shapeless =
    [
        "{", "not json", "[]", "null", "7", "\"text\"", "{\"a\":NaN}", "{\"a\":1}}",
        new string('[', 2000) + new string(']', 2000),
        string.Concat(Enumerable.Repeat("{\"a\":", 2000)) + "1" + new string('}', 2000),
    ];

    /// <summary>The routes that read only their path and query; the others are listed in <see cref="RouteBodies"/>.</summary>
    static readonly HashSet<string> ReadTheQuery =
    [
        "GET /v2/rpc/*", "GET /v2/account", "GET /v2/user", "GET /v2/storage/*", "GET /v2/storage/*/*", "GET /v2/leaderboard/*",
        "GET /v2/leaderboard/*/owner/*", "DELETE /v2/leaderboard/*", "GET /v2/friend", "POST /v2/friend", "DELETE /v2/friend",
        "GET /v2/notification", "DELETE /v2/notification", "GET /v2/channel/*", "GET /ws", "GET /promotions/*",
        "POST /v2/session/logout",
    ];

    /// <summary>
    /// Used only to inspect request types, not to write bodies. The reflection resolver is set
    /// outright because GetTypeInfo needs one, and it can describe a request record that was never
    /// registered. WrongMembers reads IsSetNullable from this contract to decide whether null
    /// counts as a wrong value.
    /// </summary>
    static readonly JsonSerializerOptions Members = new(Json.Options)
    {
        RespectNullableAnnotations = true, TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>
    /// A request that hangs throws after 20 seconds and so fails the test instead of blocking the
    /// run.
    /// </summary>
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(20) };
    TestPlayer sara = null!, reza = null!;

    /// <summary>
    /// The class lists IAsyncLifetime again, which maps the interface to these `new` methods. The
    /// base versions therefore run only because they are called from here, and the server has to be
    /// up before anyone can join.
    /// </summary>
    public new async Task InitializeAsync()
    {
        await base.InitializeAsync();
        (sara, reza) = (await Join("sara", player => player.Wallet.Money = 5000), await Join("reza"));
        // Each player stores a chat row keyed by the other's id, and a friendship and a score
        // follow. Without such rows a delete or overwrite that wrongly went through could leave
        // the snapshot unchanged, and the test would prove little.
        await sara.Store(StorageKeys.Chat, StorageKeys.LastRead(reza.Id), """{"a":1}""");
        await reza.Store(StorageKeys.Chat, StorageKeys.LastRead(sara.Id), """{"b":2}""");
        await Client.AddFriendsAsync(sara.Session, [reza.Id]);
        await Client.WriteLeaderboardRecordAsync(reza.Session, LeaderboardIds.All.First(), 7);
    }

    public new async Task DisposeAsync()
    {
        http.Dispose();
        await base.DisposeAsync();
    }

    [Fact]
    public async Task Every_call_refuses_bodies_of_the_wrong_shape_and_changes_nothing()
    {
        foreach (var call in Server.CallNames)
        {
            // Taken anew for each call, because the bodies at the end of the loop may be valid and
            // change the store. A single snapshot from before the loop would then fail the next
            // call for a change it didn't make.
            var before = Snapshot();
            foreach (var body in Shapeless.Concat(WrongMembers(Server.RequestOf(call))))
                await ExpectRefusal(call, body, before);
            // The same check for a caller known only by the HTTP key in the query, with no player
            // token. Three bodies are enough to cover text that doesn't parse and JSON that isn't
            // an object.
            foreach (var body in Shapeless.Take(3))
                await ExpectRefusal(call, body, before, byKey: true);
            // These may be acceptable to a call, for instance `{}` where no member is required. So
            // only a JSON object with status 200 is asked for, and the store isn't compared.
            foreach (var body in new[] { "{}", """{"unexpected":1}""" }.Concat(Extremes(Server.RequestOf(call))))
                await ExpectAnAnswer(call, body);
        }
    }

    [Fact]
    public async Task Every_route_refuses_hostile_bodies_paths_and_queries_and_changes_nothing()
    {
        var covered = RouteBodies().Keys.Concat(ReadTheQuery).ToHashSet();
        var unlisted = Server.Routes.Select(Name).Where(route => !covered.Contains(route));
        Assert.Empty(unlisted);

        var before = Snapshot();
        var bodies = RouteBodies();
        foreach (var (method, path) in Server.Routes)
            foreach (var address in Addresses(path))
            {
                // With null, SendRaw falls back to the server key, which doesn't sign a player in.
                // The last token is sara's own with its final four characters replaced, so it
                // looks right almost to the end and must still be refused.
                foreach (var token in new[] { null, "forged.token.here", sara.Session.AuthToken[..^4] + "AAAA" })
                    await ExpectSent(method, address, "{}", token, refused: true);
                // A key in RouteBodies, even with an empty list, gets the Shapeless bodies too.
                // Remote calls are sent without `unwrap` here, so the body travels as a JSON
                // string: `{` goes out as `"{"`. Routes that read the query get a hostile query
                // and a broken body, and may answer or refuse. Logout is left out of that, as
                // sara's token has to keep working for the requests that follow.
                if (bodies.TryGetValue(Name((method, path)), out var hostile))
                    foreach (var body in Shapeless.Concat(hostile))
                        await ExpectSent(method, address, path.StartsWith("/v2/rpc/") ? Json.Write(body) : body, TokenFor(path),
                            refused: method == "POST" && path == "/v2/storage" && body.Contains(reza.Id) ? null : true);
                else if (path != "/v2/session/logout")
                    await ExpectSent(method, address + HostileQuery(), "{", TokenFor(path), refused: null);
            }
        // ExpectSent compares around each request and names the one at fault. This last comparison
        // also catches a change that landed between two of those.
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public async Task The_socket_answers_every_malformed_message_with_an_error_and_stays_open()
    {
        using var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{Server.Port}/ws?token={sara.Session.AuthToken}"), CancellationToken.None);
        var before = Snapshot();
        // Strings whose JSON ends in two closing braces start with `$$$`, since under `$$` the
        // pair `}}` would be read as the end of an interpolation. Each listed kind except ping is
        // sent a text, a number and a list in place of its object.
        string[] messages =
        [
            .. Shapeless, "{}", """{"cid":"1"}""",
            // A ping has no members, so anything sent as one is a ping.
            .. LocalServer.SocketMessages.Where(kind => kind != "ping").SelectMany(kind => new[]
            {
                $$"""{"cid":"1","{{kind}}":"x"}""", $$"""{"cid":"1","{{kind}}":7}""", $$"""{"cid":"1","{{kind}}":[]}""",
            }),
            $$$"""{"cid":"1","channel_join":{"target":"{{{reza.Id}}}","type":9}}""",
            $$$"""{"cid":"1","channel_join":{"target":"{{{new string('x', 5000)}}}","type":2}}""",
            $$$"""{"cid":"1","channel_join":{"target":7,"type":2}}""",
            $$$"""{"cid":"1","channel_message_send":{"channel_id":"../../{{{reza.Id}}}","content":"{}"}}""",
            $$$"""{"cid":"1","channel_message_send":{"channel_id":"x","content":7}}""",
        ];
        // Messages go one at a time and each reply is awaited before the next is sent, so a reply
        // belongs to the message just before it.
        foreach (var message in messages)
        {
            await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, CancellationToken.None);
            var reply = await Receive(socket);
            Assert.True(reply?["error"]?["message"]?.GetValue<string>() is { Length: > 0 }, $"{Shorten(message)} got {reply}");
        }
        // The malformed messages carry cid 1 or none. Getting cid 2 back shows that the socket is
        // still open and that no surplus error reply was waiting in front of this one.
        await socket.SendAsync("""{"cid":"2","ping":{}}"""u8.ToArray(), WebSocketMessageType.Text, true, CancellationToken.None);
        Assert.Equal("2", (await Receive(socket))?["cid"]?.GetValue<string>());
        Assert.Equal(before, Snapshot());
    }

    /// <summary>One body per member of the request record, with that member of the wrong type, null or out of range.</summary>
    static IEnumerable<string> WrongMembers(Type request)
    {
        // A request type that isn't described as an object, or that has no members, yields no
        // bodies at all.
        if (Members.GetTypeInfo(request) is not { Kind: JsonTypeInfoKind.Object, Properties: var members } || members.Count == 0)
            yield break;
        // The first body names one member twice with the same plausible value, as in
        // `{"a":1,"a":1}`, so the repetition is what is wrong with it. It is put together as text
        // because a JsonObject can't hold a name twice.
        var (first, value) = (members[0].Name, Plausible(members[0].PropertyType).ToJsonString());
        yield return $$"""{"{{first}}":{{value}},"{{first}}":{{value}}}""";
        foreach (var member in members)
        {
            var wrongs = new List<JsonNode?> { Wrong(member.PropertyType) };
            if (!member.IsSetNullable)
                wrongs.Add(null);
            // 1e400 is beyond the range of a double. Parsing it as a node keeps the digits as
            // text, so they reach the server unchanged. An `int?` member thus gets `{"a":1}` and
            // 1e400, while a string that may not be null gets `["a"]` and null.
            if (IsNumber(member.PropertyType))
                wrongs.Add(JsonNode.Parse("1e400"));
            foreach (var wrong in wrongs)
            {
                // The other members stay plausible, so a refusal can be put down to the one under
                // test. The wrong node is copied because a JsonNode can have only one parent, and
                // a null entry stays null and is written as JSON null.
                var body = new JsonObject();
                foreach (var other in members)
                    body[other.Name] = other == member ? wrong?.DeepClone() : Plausible(other.PropertyType);
                yield return body.ToJsonString();
            }
        }
    }

    /// <summary>Bodies of the right types with one member at an extreme: negative, the largest number, or a very long text.</summary>
    static IEnumerable<string> Extremes(Type request)
    {
        if (Members.GetTypeInfo(request) is not { Kind: JsonTypeInfoKind.Object, Properties: var members })
            yield break;
        foreach (var member in members)
        {
            // -3.4e38 still fits a float but neither a long nor a decimal, so one body may
            // overflow one member type and be ordinary for another. That is why these bodies need
            // only an answer. Members that are neither text nor number add no body.
            JsonNode[] extremes = member.PropertyType == typeof(string) ? [JsonValue.Create(new string('x', 100_000))]
                : IsNumber(member.PropertyType) ? [JsonValue.Create(-1), JsonValue.Create(long.MaxValue), JsonValue.Create(-3.4e38)]
                : [];
            foreach (var extreme in extremes)
            {
                var body = new JsonObject();
                foreach (var other in members)
                    body[other.Name] = other == member ? extreme.DeepClone() : Plausible(other.PropertyType);
                yield return body.ToJsonString();
            }
        }
    }

    /// <summary>
    /// Nullable is unwrapped first, so `int?` is classed as `int`.
    /// </summary>
    static JsonTypeInfoKind KindOf(Type type) => Members.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type).Kind;

    /// <summary>
    /// IsPrimitive covers the integer and floating types but also bool, which is excluded, and it
    /// doesn't cover decimal, which is added by name. `long?` and `decimal` give true, `string` and
    /// enums give false.
    /// </summary>
    static bool IsNumber(Type type) =>
        (Nullable.GetUnderlyingType(type) ?? type) is var plain && (plain.IsPrimitive && plain != typeof(bool) || plain == typeof(decimal));

    /// <summary>
    /// Raw JSON members are handled before KindOf is asked, since a JsonObject member would accept
    /// the object that the last arm returns. The other arms each pick a shape the type can't be
    /// read from: text for a list, a list for an object or a string, an object for numbers and
    /// booleans.
    /// </summary>
    static JsonNode Wrong(Type type) => type.IsAssignableTo(typeof(JsonNode)) ? JsonValue.Create("text") : KindOf(type) switch
    {
        JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary => JsonValue.Create("list"),
        JsonTypeInfoKind.Object => new JsonArray(1, 2),
        _ when type == typeof(string) => new JsonArray("a"),
        _ => new JsonObject { ["a"] = 1 },
    };

    /// <summary>
    /// Right in type only: lists and objects are empty, numbers are 1, and each string is a new
    /// GUID, so no two bodies carry the same text.
    /// </summary>
    static JsonNode Plausible(Type type) => KindOf(type) switch
    {
        JsonTypeInfoKind.Enumerable => new JsonArray(),
        JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => new JsonObject(),
        _ when type == typeof(string) => JsonValue.Create(Guid.NewGuid().ToString()),
        _ when type == typeof(bool) || type == typeof(bool?) => JsonValue.Create(false),
        _ => JsonValue.Create(1),
    };

    /// <summary>For each route that takes a body, bodies of the wrong types, missing members, too much, or other players' ids.</summary>
    Dictionary<string, string[]> RouteBodies()
    {
        // The same list goes to all three storage routes, so a body added here must be refused by
        // each of them, whether the route reads `objects` or `object_ids`.
        string[] storage =
        [
            """{"objects":"x"}""", """{"objects":[null]}""", """{"object_ids":[{"collection":7,"key":"k"}]}""",
            """{"object_ids":[{"collection":"notes","key":""}]}""", """{"objects":[{"collection":"notes"}]}""",
            $$"""{"objects":[{{string.Join(",", Enumerable.Repeat("""{"collection":"c","key":"k","value":"{}"}""", 101))}}]}""",
            """{"objects":[{"collection":"notes","key":"new","value":"{}","permission_read":"all"}]}""",
        ];
        // Sent with sara's token. The first two name reza as the owner, and the last two name a
        // key of her own with a version that doesn't match. They go only to the two PUT routes.
        string[] othersObjects =
        [
            $$"""{"objects":[{"collection":"chat","key":"last_read_{{sara.Id}}","user_id":"{{reza.Id}}","value":"{}"}]}""",
            $$"""{"object_ids":[{"collection":"chat","key":"last_read_{{sara.Id}}","user_id":"{{reza.Id}}"}]}""",
            $$"""{"objects":[{"collection":"chat","key":"last_read_{{reza.Id}}","value":"{}","version":"stale"}]}""",
            $$"""{"object_ids":[{"collection":"chat","key":"last_read_{{reza.Id}}","version":"stale"}]}""",
        ];
        // Keys must have the exact form that Name gives, method, space and path pattern, or the
        // coverage check reports the route as unlisted. The table is built on request because it
        // holds ids and a token that exist only after InitializeAsync.
        return new()
        {
            ["POST /v2/rpc/*"] = [],
            ["POST /v2/account/authenticate/email"] =
            [
                "{}", """{"email":7,"password":"secret words"}""", """{"email":"sara@example.com","password":null}""",
                """{"email":"sara@example.com"}""", $$"""{"email":"{{new string('a', 300)}}@example.com","password":"secret words"}""",
                """{"email":"a@b.c\n","password":"secret words"}""", """{"email":"Sara <a@b.c>","password":"secret words"}""",
                """{"email":"a@b.c","password":"short"}""", """{"email":["a@b.c"],"password":"secret words"}""",
            ],
            ["POST /v2/account/session/refresh"] =
                ["{}", """{"token":7}""", """{"token":"a.b.c"}""", $$"""{"token":"{{sara.Session.AuthToken}}"}"""],
            ["POST /v2/storage"] = storage,
            ["PUT /v2/storage"] = [.. storage, .. othersObjects],
            ["PUT /v2/storage/delete"] = [.. storage, .. othersObjects],
            ["POST /v2/leaderboard/*"] =
            [
                """{"score":"x"}""", """{"score":-1}""", """{"score":1e400}""", """{"score":"99999999999999999999"}""",
                """{"score":1,"subscore":-5}""", """{"score":1,"metadata":"[]"}""", """{"score":1,"metadata":7}""",
                $$"""{"score":1,"metadata":"{\"a\":\"{{new string('x', 3000)}}\"}"}""",
            ],
        };
    }

    IEnumerable<string> Addresses(string path)
    {
        if (!path.Contains('*'))
            return [path];
        string[] segments =
            [LeaderboardIds.All.First(), reza.Id, "..", "%2E%2E%2Fdandeh.db", new string('x', 2000), "'; DROP TABLE accounts;--"];
        return segments.Select(segment => path.Replace("*", segment)).Append(path.Replace("*", RpcNames.SaveTransaction));
    }

    /// <summary>
    /// Puts a bad value behind many parameter names at once, with `ids` given twice. A route may
    /// ignore names it doesn't read, so the caller accepts an ordinary answer as well as a refusal.
    /// </summary>
    static string HostileQuery() => "?limit=-1&cursor=x&state=99&cacheable_cursor=-5&ids=nope&ids=" + new string('x', 2000)
        + "&usernames='--&user_id=..&owner_ids=..&payload={";

    /// <summary>
    /// Null makes SendRaw use the server key, as signing in and refreshing do. The trailing slash
    /// matters: `/v2/account` itself doesn't match and is sent with sara's token.
    /// </summary>
    string? TokenFor(string path) => path.StartsWith("/v2/account/") ? null : sara.Session.AuthToken;

    /// <summary>Sent as the signed-in player, or with the HTTP key as the password reset is.</summary>
    async Task ExpectRefusal(string call, string body, string before, bool byKey = false)
    {
        // With `unwrap` the body is sent as it stands, and `success` and `error` are read from the
        // top level of the reply.
        var reply = byKey
            ? await SendRaw("POST", $"/v2/rpc/{call}?unwrap&http_key={Uri.EscapeDataString(ServerDefaults.HttpKey)}", body, null)
            : await SendRaw("POST", $"/v2/rpc/{call}?unwrap", body, sara.Session.AuthToken);
        // A call that refuses still answers 200; the refusal is in the body.
        Assert.True(reply.Status == HttpStatusCode.OK, $"{call} answered {Shorten(body)} with {reply.Status}");
        Assert.True(reply.Json?["success"]?.GetValue<bool>() == false && reply.Json?["error"] is not null,
            $"{call} took {Shorten(body)}: {reply.Text[..Math.Min(200, reply.Text.Length)]}");
        Assert.True(before == Snapshot(), $"{call} changed the store for {Shorten(body)}");
    }

    async Task ExpectAnAnswer(string call, string body)
    {
        var reply = await SendRaw("POST", $"/v2/rpc/{call}?unwrap", body, sara.Session.AuthToken);
        Assert.True(reply.Status == HttpStatusCode.OK && reply.Json is JsonObject, $"{call} answered {Shorten(body)} with {reply.Status}");
    }

    /// <summary>Refused: a 4xx with a message. Null: either that or an ordinary reply. Never a fault, and never a change.</summary>
    async Task ExpectSent(string method, string address, string body, string? token, bool? refused = true)
    {
        var before = Snapshot();
        var reply = await SendRaw(method, address, body, token);
        var status = (int)reply.Status;
        var what = $"{method} {Shorten(address)} {Shorten(body)}";
        Assert.True(status < 500, $"{what} failed with {status}");
        var isRefusal = status >= 400 && reply.Json?["message"]?.GetValue<string>() is { Length: > 0 };
        // Without `unwrap` the call's reply is a JSON string inside `payload`, so the refusal is
        // found by searching that text. The search relies on the reply being written with no space
        // after the colon.
        var isRpcRefusal = status == 200
            && reply.Json?["payload"]?.GetValue<string>() is { } payload && payload.Contains("\"success\":false");
        if (refused == true)
            Assert.True(isRefusal || isRpcRefusal, $"{what} was not refused: {status} {Shorten(reply.Text)}");
        else if (refused is null)
            Assert.True(status < 400 ? reply.Text.Length > 0 : isRefusal, $"{what} gave {status} {Shorten(reply.Text)}");
        Assert.True(before == Snapshot(), $"{what} changed the store");
    }

    async Task<(HttpStatusCode Status, string Text, JsonNode? Json)> SendRaw(string method, string address, string body, string? token)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), Server.Url + address)
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        // Basic credentials are a user name and a password joined by a colon, so the server key
        // goes in as the user name with nothing after it.
        request.Headers.Authorization = token is not null
            ? new AuthenticationHeaderValue("Bearer", token)
            : new AuthenticationHeaderValue("Basic", Convert.ToBase64String(Encoding.UTF8.GetBytes(ServerDefaults.ServerKey + ":")));
        using var reply = await http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        return (reply.StatusCode, text, Parsed(text));
    }

    /// <summary>
    /// Text that isn't JSON, empty text included, becomes null, so the caller's assertion fails
    /// with the reply in its message instead of a parsing exception.
    /// </summary>
    static JsonNode? Parsed(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static async Task<JsonNode?> Receive(ClientWebSocket socket)
    {
        // One read takes at most 64 KB and doesn't join fragments. A longer reply would be cut
        // off, and a close frame has no content, so both parse to null and fail the caller's
        // check. After ten seconds without a message the read is cancelled and throws.
        var buffer = new byte[64 * 1024];
        using var wait = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var received = await socket.ReceiveAsync(buffer, wait.Token);
        return Parsed(Encoding.UTF8.GetString(buffer, 0, received.Count));
    }

    /// <summary>Every row of every table, in a fixed order.</summary>
    string Snapshot()
    {
        // Opens its own read-only connection to the file the server is using. Pooling is off so
        // that the file handle is released with the connection.
        var file = Path.Combine(Server.Options.DataFolder, "dandeh.db");
        var address = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(address.ToString());
        connection.Open();
        var tables = Rows(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name");
        // The sort goes by column position, so every table needs at least three columns or SQLite
        // rejects the query. The table name comes before its rows, which keeps equal rows of two
        // tables apart and lists empty tables too.
        var rows = tables.SelectMany(table => Rows(connection, $"SELECT * FROM \"{table}\" ORDER BY 1, 2, 3").Prepend(table));
        return string.Join("\n", rows);
    }

    static List<string> Rows(SqliteConnection connection, string query)
    {
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(column => Convert.ToString(reader.GetValue(column)))));
        return rows;
    }

    static string Name((string Method, string Path) route) => $"{route.Method} {route.Path}";

    static string Shorten(string text) => text.Length > 80 ? text[..80] + "…" : text;
}
