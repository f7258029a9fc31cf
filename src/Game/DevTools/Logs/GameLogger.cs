/*
 * Captures log lines into a bounded queue that the export copies out. The first instance to be
 * created becomes Instance and is the only one to subscribe to Log.Written; a later one destroys
 * its node. Lines then pass from Receive to HandleLog, on whichever thread logged them, so entries
 * and nextId are touched only under syncRoot.
 */
using System.Diagnostics;

namespace Dandeh.Game.DevTools.Logs;

/// <summary>Keeps the latest lines of the log, from whatever thread, for an export.</summary>
public sealed partial class GameLogger : Component
{
    const int FewestEntries = 100;

    public int maxEntries = 5000;
    public string exportFolderName = DefaultFolder;
    public bool persistBetweenScenes = true;

    readonly Lock syncRoot = new();
    readonly Queue<LogEntry> entries = [];
    readonly Stopwatch sessionTimer = new();
    readonly string sessionId = Guid.NewGuid().ToString("N");
    string sessionStartedAtUtc = "";
    long nextId;

    public static GameLogger? Instance { get; private set; }

    public void HandleLog(string? message, string? stackTrace, LogLevel type)
    {
        var now = Clock.UtcNow;
        // The entry is built outside the lock to keep the lock short. Its number is given inside,
        // so ids follow the order of the queue even when threads compete.
        var entry = new LogEntry(
            id: 0, Written(now, ShortUtc), Written(Local(now), ShortLocal), now.ToUnixTimeMilliseconds(), sessionTimer.ElapsedMilliseconds,
            Environment.CurrentManagedThreadId, type == LogLevel.Info ? "Log" : type.ToString(), message ?? "", stackTrace ?? "");
        lock (syncRoot)
        {
            entries.Enqueue(entry with { id = ++nextId });
            while (entries.Count > Math.Max(maxEntries, FewestEntries))
                entries.Dequeue();
        }
    }

    public List<LogEntry> GetSnapshot()
    {
        lock (syncRoot)
            return [.. entries];
    }

    public void ClearLogs()
    {
        lock (syncRoot)
        {
            entries.Clear();
            // The next line gets id 1 again, but the session id and timer run on.
            nextId = 0;
        }
    }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Node.Destroy();
            return;
        }

        (Instance, sessionStartedAtUtc) = (this, Written(Clock.UtcNow, ShortUtc));
        sessionTimer.Start();
    }

    protected override void OnEnable()
    {
        if (Instance == this)
            Log.Written += Receive;
    }

    protected override void OnStart()
    {
        if (Instance == this && persistBetweenScenes)
            Stage.Keep(Node);
    }

    /// <summary>
    /// Needs no check of Instance: removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDisable() => Log.Written -= Receive;

    protected override void OnDestroy()
    {
        // A duplicate is destroyed too, and must not clear the reference to the instance in use.
        if (Instance == this)
            Instance = null;
    }

    void Receive(Engine.Platform.LogEntry line) => HandleLog(line.Message, line.StackTrace, line.Level);

    /// <summary>One captured line. Only the copies in an export have the time of writing.</summary>
    public sealed record LogEntry(
        long id, string timestampUtc, string timestampLocal, long unixTimeMilliseconds, long sessionTimeMilliseconds, int threadId,
        string type, string message, string stackTrace, string writtenToFileAtUtc = "", string writtenToFileAtLocal = "",
        long writtenToFileUnixTimeMilliseconds = 0, long writtenToFileUtcTicks = 0);
}
