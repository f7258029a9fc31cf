namespace Dandeh.Game.DevTools.Logs;

/// <summary>Keeps lines of the log, from whatever thread, and says which of them its window or the bare screen shows.</summary>
public sealed class LogConsole : Component
{
    public string consoleName = "Console";

    /// <summary>No driving control uses a function key.</summary>
    public Key toggleKey = Key.F1;

    public bool logAll, logStack, debugOnScreen, collapse;

    /// <summary>The one level that is dropped while <see cref="logAll"/> is off.</summary>
    public LogLevel dontLog = LogLevel.Error;

    /// <summary>A list longer than this is emptied by the next line.</summary>
    public int logLimit = 1000;

    public bool showConsole = true;

    /// <summary>Switched along with the window by its buttons, though not by the key.</summary>
    public List<Node> activateList = [];

    /// <summary>The lines to show, oldest first, whenever they may have changed.</summary>
    public readonly Signal<IReadOnlyList<(string Text, Color Color)>> LinesChanged = new();

    readonly Lock guard = new();
    readonly List<LogEntry> logs = [];
    bool isDirty;
    (bool, bool, bool, bool) lastView;

    public void ShowConsole()
    {
        showConsole = !showConsole;
        activateList.ForEach(node => node.Active = showConsole);
    }

    public void HandleLog(LogEntry line)
    {
        lock (guard)
        {
            if (logs.Count > logLimit)
                logs.Clear();
            if (logAll || line.Level != dontLog)
                logs.Add(line);
            isDirty = true;
        }
    }

    public void Clear()
    {
        lock (guard)
        {
            logs.Clear();
            isDirty = true;
        }
    }

    protected override void OnEnable() => Log.Written += HandleLog;

    protected override void OnDisable() => Log.Written -= HandleLog;

    protected override void OnFrame()
    {
        showConsole ^= Keyboard.Pressed(toggleKey);
        var view = (showConsole, debugOnScreen, collapse, logStack);
        LogEntry[] kept;
        lock (guard)
        {
            if (!isDirty && view == lastView)
                return;
            (kept, isDirty, lastView) = (showConsole || debugOnScreen ? [.. logs] : [], false, view);
        }

        Publish(kept);
    }

    void Publish(LogEntry[] kept)
    {
        var shown = showConsole
            ? kept.Where((line, i) => !collapse || i == 0 || line.Message != kept[i - 1].Message)
            : kept.Where(line => line.Level >= LogLevel.Error);
        LinesChanged.Fire([.. shown.Select(line => (logStack ? line.Message + line.StackTrace : line.Message, ColorOf(line.Level)))]);
    }

    static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Info => Color.White,
        LogLevel.Warning => new Color32(255, 235, 4),
        _ => Color.Red,
    };
}
