/*
 * Runs one operator command against the stored world. Run checks that the database exists, opens a
 * Realm on the folder, and has it run the action that Parse picked from the words. The Realm is
 * disposed when Run ends, also after an exception.
 */
namespace Dandeh.Server;

/// <summary>The operator's commands. They write straight to the data folder, so they work with the server running or not.</summary>
public static class AdminCommands
{
    public const string Usage = """
        commands: maintenance on MESSAGE | maintenance off
                  versions CURRENT [PREVIOUS [NEXT [TEST]]] | testers [USERNAME...]
                  ban USERNAME REASON [HOURS] | unban USERNAME
                  daily TEXT | message USERNAME|all TITLE BODY   (one [link] in the body becomes a button)
        """;

    /// <summary>Returns what to tell the operator; throws <see cref="FormatException"/> for words that are no command.</summary>
    public static string Run(ServerOptions options, params string[] words)
    {
        // A mistyped folder is reported here, before a Realm is opened on it.
        if (!File.Exists(Path.Combine(options.DataFolder, Database.FileName)))
            throw new IOException($"No server has run in {options.DataFolder}; name its folder with --data.");
        using var realm = new Realm(options);
        realm.Run(Parse(words));
        return "Done.";
    }

    /// <summary>
    /// Matches on the number of words as well as on their text, so a message with spaces must
    /// arrive as one word. "versions 5 4" sets the current and previous versions and passes null
    /// for the other two; a fifth version matches nothing and throws. Names and hours are looked at
    /// only when the returned action runs.
    /// </summary>
    static Action<World> Parse(string[] words) => words switch
    {
        ["maintenance", "on", var message] => world => world.SetMaintenance(message),
        ["maintenance", "off"] => world => world.SetMaintenance(null),
        ["versions", var current, .. { Length: <= 3 } others] => world =>
            world.SetVersions(current, others.ElementAtOrDefault(0), others.ElementAtOrDefault(1), others.ElementAtOrDefault(2)),
        ["testers", .. var names] => world => world.SetTesters(names.Select(world.PlayerNamed)),
        ["ban", var name, var reason] => world => world.PlayerNamed(name).Ban(reason),
        ["ban", var name, var reason, var hours] => world => world.PlayerNamed(name).Ban(reason, Hours(hours)),
        ["unban", var name] => world => world.PlayerNamed(name).Unban(),
        ["daily", var text] => world => world.SetSystemText(SystemData.DailyMessage, text),
        ["message", "all", var title, var body] => world =>
            world.Players().Where(player => !player.IsHouse).ToList().ForEach(player => player.SendAdminMessage(title, body)),
        ["message", var name, var title, var body] => world => world.PlayerNamed(name).SendAdminMessage(title, body),
        _ => throw new FormatException("Unknown admin command."),
    };

    /// <summary>
    /// Fractions count, so half an hour is allowed. The range also turns away NaN and keeps the
    /// number well below what TimeSpan can hold.
    /// </summary>
    static TimeSpan Hours(string text) => double.TryParse(text, out var hours) && hours is > 0 and < 1_000_000
        ? TimeSpan.FromHours(hours)
        : throw new FormatException("HOURS must be a positive number.");
}
