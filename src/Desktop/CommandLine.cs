using Dandeh.Game.Core;

namespace Dandeh.Desktop;

/// <summary>What the player asked for when starting the game.</summary>
public sealed record CommandLine(string DataRoot, bool Developer = false)
{
    const string Usage = "usage: ./play [--data DIR] [--server URL] [--dev]";

    public ServerAddress Server { get; init; } = ServerAddress.Local;

    /// <summary>The files of a server that the game starts itself.</summary>
    public string ServerFolder => Path.Combine(DataRoot, "server");

    /// <summary>Signing out deletes files here, so it is never the folder that the player named, but one of our own inside it.</summary>
    public string GameFolder => Path.Combine(DataRoot, "dandeh-game");

    static string UserDataFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    public static CommandLine Parse(ReadOnlySpan<string> args) => args switch
    {
        [] => new(Path.Combine(UserDataFolder, "Dandeh")),
        ["--dev", .. var rest] => Parse(rest) with { Developer = true },
        ["--data", { Length: > 0 } folder, .. var rest] => Parse(rest) with { DataRoot = Path.GetFullPath(folder) },
        ["--server", var address, .. var rest] => Parse(rest) with { Server = ParseServer(address) },
        _ => throw new CannotStartException(Usage),
    };

    static ServerAddress ParseServer(string address) => ServerAddress.Parse(address)
        ?? throw new CannotStartException($"\"{address}\" is not a server's address; one looks like http://127.0.0.1:7350.");
}
