namespace Dandeh.Engine.Platform;

/// <summary>The running application: its folder, its version and the machine around it.</summary>
public static class App
{
    static RuntimeOptions? options;

    /// <summary>The game's own folder for local files; nothing else writes there.</summary>
    public static string DataFolder => Options.DataFolder;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Whether the developer tools were asked for.</summary>
    public static bool IsDeveloper => Options.Developer;

    public static IHost Host => Options.Host;

    public static Keystore Keystore { get; private set; } = null!;

    public static bool QuitRequested { get; private set; }

    static RuntimeOptions Options => options ?? throw new InvalidOperationException("No runtime has been started.");

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset(RuntimeOptions current)
    {
        (options, QuitRequested) = (current, false);
        Keystore = new(current.DataFolder, current.KeyVault ?? new KeyFile(current.DataFolder));
    }
}
