using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Dandeh.Server.Dispatch;

/// <summary>Where features register their calls, hooks and timed work. Each of these runs inside a transaction.</summary>
public sealed class RuleBook
{
    const int LongestTx = 128;

    static readonly JsonSerializerOptions ReplyFormat = new(Json.Options) { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };
    static readonly JsonDocumentOptions FileSyntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static readonly JsonSerializerOptions FileFormat = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    readonly ServerOptions options;

    internal RuleBook(ServerOptions options)
    {
        this.options = options;
        var features = typeof(RuleBook).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IFeature)));
        foreach (var type in features.OrderBy(type => type.Name, StringComparer.Ordinal))
            ((IFeature)Activator.CreateInstance(type)!).Register(this);
        foreach (var feature in options.ExtraFeatures)
            feature.Register(this);
    }

    internal Dictionary<string, Func<Player, string, string>> Calls { get; } = new(StringComparer.OrdinalIgnoreCase);
    internal Dictionary<string, Func<World, string, string>> OpenCalls { get; } = new(StringComparer.OrdinalIgnoreCase);
    internal Dictionary<string, Type> RequestTypes { get; } = new(StringComparer.OrdinalIgnoreCase);
    internal HashSet<string> Queries { get; } = new(StringComparer.OrdinalIgnoreCase);
    internal Dictionary<(string Collection, string Key), Func<Player, string, string>> WriteGuards { get; } = [];
    internal List<Writable> Writables { get; } = [];
    internal Dictionary<string, Action<Player, string>> Jobs { get; } = [];
    internal List<Action<Player>> SignUpHooks { get; } = [];
    internal List<Action<World>> StartHooks { get; } = [];
    internal List<Chore> Chores { get; } = [];

    /// <summary>
    /// A call of a signed-in player. Its reply is marked successful unless it carries an error.
    /// When the request has a "tx", a repeat gets the first reply and the rule doesn't run again.
    /// </summary>
    public void Call<TRequest>(string name, Func<Player, TRequest, object> rule)
    {
        RequestTypes.Add(name, typeof(TRequest));
        Calls.Add(name, (player, body) => Decided(player, name, StrictJson.Read<TRequest>(body), rule));
    }

    /// <summary>
    /// A call that only reads. It runs beside other calls, on what was committed when it began; a change that it tries is refused.
    /// </summary>
    public void Query<TRequest>(string name, Func<Player, TRequest, object> rule)
    {
        Call(name, rule);
        Queries.Add(name);
    }

    /// <summary>A call that needs only the HTTP key.</summary>
    public void OpenCall<TRequest>(string name, Func<World, TRequest, object> rule)
    {
        RequestTypes.Add(name, typeof(TRequest));
        OpenCalls.Add(name, (world, body) => Answer(rule(world, StrictJson.Read<TRequest>(body))));
    }

    static string Decided<TRequest>(Player player, string name, TRequest request, Func<Player, TRequest, object> rule)
    {
        if (request is not ITransacted { Tx: var tx })
            return Answer(rule(player, request));
        Require(!string.IsNullOrWhiteSpace(tx) && tx.Length <= LongestTx, ErrorCodes.InvalidTx);
        if (player.World.Receipts.Find(player.Id, name, tx) is { } first)
            return first;
        var reply = Answer(rule(player, request));
        player.World.Receipts.Add(player.Id, name, tx, reply);
        return reply;
    }

    /// <summary>Runs for every new account, house accounts too, once it has its wallet and profile.</summary>
    public void OnSignUp(Action<Player> hook) => SignUpHooks.Add(hook);

    /// <summary>
    /// How the market's browse decodes a stored listing. The store decodes each one once, as it reads the file or a call stores the
    /// listing, and keeps the result beside it; null stands for a text that the browse must decode itself.
    /// </summary>
    public void DecodeListings(Func<string, object?> decode) => ListingDecoder = decode;

    internal Func<string, object?> ListingDecoder { get; private set; } = _ => null;

    /// <summary>Runs at every start, before the first request: seed only what is missing or follows from the content.</summary>
    public void OnStart(Action<World> hook) => StartHooks.Add(hook);

    /// <summary>Runs after the start hooks and then whenever the interval has passed on the server's clock.</summary>
    public void Every(TimeSpan interval, Action<World> work) => Chores.Add(new Chore(interval, work));

    /// <summary>Names a kind of scheduled work. What is due is done before the next request is served.</summary>
    public Job<T> Job<T>(string kind, Action<Player, T> work)
    {
        Jobs.Add(kind, (player, details) => work(player, Json.Read<T>(details)!));
        return new Job<T>(kind);
    }

    /// <summary>
    /// Lets a client write the objects of a collection whose keys pass the test, at most that many bytes each, readable by every
    /// player or by the owner alone. Nothing else may be written: the storage holds what the game stores there.
    /// </summary>
    public void AllowWrites(string collection, Func<Player, string, bool> key, int largest, bool ownerReads = false) =>
        Writables.Add(new(collection, key, largest, ownerReads ? StoredObject.OwnerOnly : StoredObject.Everyone));

    /// <inheritdoc cref="AllowWrites(string, Func{Player, string, bool}, int, bool)"/>
    public void AllowWrites(string collection, string key, int largest, bool ownerReads = false) =>
        AllowWrites(collection, (_, written) => written == key, largest, ownerReads);

    /// <summary>Turns the JSON that a client writes to an object into the JSON to store. A guarded object can't be deleted.</summary>
    public void GuardWrites(string collection, string key, Func<Player, string, string> merge) => WriteGuards.Add((collection, key), merge);

    /// <summary>Reads content/rules/NAME.json: camel-case keys, comments allowed, unknown keys an error.</summary>
    public T Tunables<T>(string name)
    {
        using var file = typeof(RuleBook).Assembly.GetManifestResourceStream($"rules/{name}")
            ?? throw new FileNotFoundException($"content/rules/{name}.json is missing.");
        var values = JsonNode.Parse(file, documentOptions: FileSyntax)!;
        if (options.Tunables.TryGetValue(name, out var changes))
            foreach (var (key, value) in JsonNode.Parse(changes)!.AsObject())
                values[key] = value?.DeepClone();
        return values.Deserialize<T>(FileFormat)!;
    }

    internal bool Knows(string call) => Calls.ContainsKey(call) || OpenCalls.ContainsKey(call);

    internal static string Answer(object reply)
    {
        if (reply is RpcReply outcome)
            outcome.Success = outcome.Error is null;
        return JsonSerializer.Serialize(reply, ReplyFormat);
    }
}

/// <summary>Objects that a client may write: a collection, which of its keys, their read permission and their largest size.</summary>
internal sealed record Writable(string Collection, Func<Player, string, bool> Key, int Largest, int Read);
