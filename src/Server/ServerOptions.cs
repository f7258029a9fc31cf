using System.Net;

namespace Dandeh.Server;

/// <summary>Where a local server keeps its data and listens, and what it takes time and chance from.</summary>
public sealed record ServerOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
        "Dandeh", "server");

    public string DataFolder { get; init; } = DefaultDataFolder;
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>0 lets the system choose.</summary>
    public int Port { get; init; } = ServerDefaults.Port;

    /// <summary>The meeting room's UDP port; 0 lets the system choose. Unset, it is <see cref="Port"/> if that is free.</summary>
    public int? MeetingPort { get; init; } = ushort.TryParse(Environment.GetEnvironmentVariable("DANDEH_MEETING_PORT"), out var port)
        ? port : null;

    /// <summary>The TLS proxies in front of the server. A request from one of them counts at the address that it forwards in
    /// X-Forwarded-For; that header from anywhere else is ignored. DANDEH_PROXY lists them, split by commas.</summary>
    public IReadOnlyList<IPAddress> Proxies { get; init; } = ProxiesOfEnvironment();

    public string ServerKey { get; init; } = ServerDefaults.ServerKey;
    public string HttpKey { get; init; } = ServerDefaults.HttpKey;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Decides prizes and offers. Keys, salts and codes never come from it.</summary>
    public Random Random { get; init; } = new();

    /// <summary>PBKDF2 rounds for new passwords.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    /// <summary>New accounts that one address may make in a day: more than a household or a room of friends will.</summary>
    public int SignUpsPerAddress { get; init; } = 30;

    /// <summary>Whether a client may add to its own wallet with "save_transaction".</summary>
    public bool AllowClientCredit { get; init; }

    /// <summary>JSON objects whose members replace those of the rules file of the same name.</summary>
    public Dictionary<string, string> Tunables { get; init; } = [];

    /// <summary>Rules to register besides the server's own.</summary>
    public IReadOnlyList<IFeature> ExtraFeatures { get; init; } = [];

    /// <summary>Told of every fault in the server's own code.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;

    /// <summary>The addresses in a list split by commas; throws <see cref="FormatException"/> for one that is no address.</summary>
    public static IReadOnlyList<IPAddress> AddressesIn(string list) =>
    [
        .. list.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(text => IPAddress.TryParse(text, out var address) ? address : throw new FormatException($"{text} is no address.")),
    ];

    static IReadOnlyList<IPAddress> ProxiesOfEnvironment()
    {
        const string Variable = "DANDEH_PROXY";
        try
        {
            return AddressesIn(Environment.GetEnvironmentVariable(Variable) ?? "");
        }
        catch (FormatException mistake)
        {
            throw new FormatException($"{Variable}: {mistake.Message}");
        }
    }

    /// <summary>Where password-reset codes are written, for want of a mail service.</summary>
    public string OutboxFile => Path.Combine(DataFolder, "outbox.txt");
}
