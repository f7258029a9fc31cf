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

    /// <summary>Whether the game is put away (its window minimised); the frames go on.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Fired with the new state each time the game is put away or brought back.</summary>
    public static Signal<bool> Paused { get; private set; } = new();

    static RuntimeOptions Options => options ?? throw new InvalidOperationException("No runtime has been started.");

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Tells the components that the game was put away or brought back; a repeat of the same state tells nothing.</summary>
    public static void Pause(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Paused.Fire(paused);
    }

    internal static void Reset(RuntimeOptions current)
    {
        (options, QuitRequested, IsPaused, Paused) = (current, false, false, new());
        Keystore = new(current.DataFolder, current.KeyVault ?? new KeyFile(current.DataFolder));
    }
}
