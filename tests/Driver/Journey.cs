using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Dandeh.Game;
using Dandeh.Game.Scenes;

namespace Dandeh.Driver;

/// <summary>
/// Plays the real game without a window, on a virtual clock, acting only as a player can.
/// A logged exception or a missing asset fails the journey in the frame it happens.
/// </summary>
public sealed partial class Journey : IDisposable
{
    public const float FrameTime = 1 / 60f;

    /// <summary>How long anything outside the frame loop may take, in real time, on a very busy machine.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly string folder = Directory.CreateTempSubdirectory("dandeh-journey-").FullName;
    readonly ConcurrentQueue<LogEntry> logged = new();
    readonly ConcurrentQueue<LogEntry> faults = new();
    Runtime? runtime;

    public Journey()
    {
        _ = Renderer;
        Log.Written += Record;
    }

    /// <summary>Runs the game as <c>--dev</c> does.</summary>
    public bool Developer { get; init; }

    /// <summary>Picks out the logged exceptions that the journey provokes on purpose.</summary>
    public Func<LogEntry, bool> Tolerates { get; set; } = _ => false;

    public int Seed { get; init; } = 1;

    public HeadlessHost Host { get; } = new();

    /// <summary>Moves with the frames; advance it to let hours or days pass.</summary>
    public VirtualCalendar Calendar { get; init; } = new();

    /// <summary>On, time stands still while a request is under way, which makes a journey repeatable. Off, waiting screens can be seen.</summary>
    public bool ClockWaitsForServer { get; set; } = true;

    public string DataFolder => Path.Combine(folder, "game");

    public IReadOnlyCollection<LogEntry> Logged => logged;

    public bool IsRunning => runtime is not null;

    public string? Scene => Stage.Current?.Name;

    /// <summary>Starts the game, in its first scene or another. A running game is quit first; its files stay.</summary>
    public Journey Start(string? scene = null, params Scene[] own)
    {
        Begin(scene, own);
        Settle();
        return this;
    }

    /// <summary>Starts the game in a scene of the journey's own making.</summary>
    public Journey Start(Scene scene) => Start(scene.Name, scene);

    /// <summary>Opens a scene of the journey's own making in the running game.</summary>
    public void Open(Scene scene)
    {
        Stage.Register(scene);
        Stage.Load(scene.Name);
        Settle();
    }

    public void Quit()
    {
        runtime?.Dispose();
        runtime = null;
    }

    /// <summary>The length of each frame: a sixtieth of a second, unless the journey plays at another refresh rate.</summary>
    public float FrameSeconds { get; set; } = FrameTime;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (ClockWaitsForServer)
                FinishRequests();
            Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            runtime!.Frame(FrameSeconds);
            FailOnFault();
        }
    }

    public void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds / FrameSeconds));

    /// <summary>Plays until a condition holds, for at most that much game time.</summary>
    public void Until(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame * FrameSeconds > seconds)
                throw Failure($"Waited {seconds} s in vain for: {what}");
            Frames();
            if (!ClockWaitsForServer && MainThread.Busy)
                Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
        }
    }

    /// <summary>
    /// Takes steps, such as a click or a key press each, until a condition holds, for at most that much game time: for leafing
    /// through a list to what is looked for.
    /// </summary>
    public void StepUntil(Func<bool> condition, Action step, float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var start = Calendar.GetUtcNow();
        while (!condition())
        {
            if ((Calendar.GetUtcNow() - start).TotalSeconds > seconds)
                throw Failure($"Stepped for {seconds} s in vain towards: {what}");
            var before = Calendar.GetUtcNow();
            step();
            // A step that lets no time pass would have the loop spin for ever.
            if (Calendar.GetUtcNow() == before)
                Frames();
        }
    }

    /// <summary>Plays at about real speed until a condition holds: for what comes unasked, such as another player's message.</summary>
    public void Eventually(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Frames())
        {
            if (watch.Elapsed > Patience)
                throw Failure($"Waited {Patience.TotalSeconds} s of real time in vain for: {what}");
            Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
        }
    }

    /// <summary>Waits for work outside the frame loop, such as a server's start, for at most a minute of real time.</summary>
    /// <returns>The task's result.</returns>
    public static T Await<T>(Task<T> task, string what)
    {
        Await((Task)task, what);
        return task.Result;
    }

    /// <inheritdoc cref="Await{T}"/>
    public static void Await(Task task, string what)
    {
        if (!task.Wait(Patience))
            throw new JourneyException($"Waited {Patience.TotalSeconds} s of real time in vain for {what}.");
    }

    /// <summary>Lets a scene change and the motion of panels come to their end.</summary>
    public void Settle()
    {
        Frames(2);
        Until(() => !Stage.IsLoading && Registry<Curtain>.First is not { IsMoving: true }
            && !Registry<PanelMotion>.All.ToArray().Any(motion => motion.IsMoving));
        Frames();
    }

    public void Dispose()
    {
        Quit();
        DisposeServer();
        Log.Written -= Record;
        Directory.Delete(folder, recursive: true);
    }

    void Begin(string? scene, Scene[] own)
    {
        Quit();
        runtime = new(new() { DataFolder = DataFolder, Host = Host, Calendar = Calendar, Random = new(Seed), Developer = Developer });
        SkipHelps();
        Stage.Register(own);
        GameStart.Begin(Address, scene);
    }

    void FinishRequests()
    {
        var started = Stopwatch.GetTimestamp();
        while (MainThread.Busy)
        {
            runtime!.RunPostedWork();
            if (Stopwatch.GetElapsedTime(started) > Patience)
                throw Failure($"Waited {Patience.TotalSeconds} s of real time in vain for the game's requests to end.");
            if (MainThread.Busy)
                Thread.Sleep(1);
        }
    }

    void Record(LogEntry entry)
    {
        logged.Enqueue(entry);
        if (entry.Level == LogLevel.Exception || entry.Level == LogLevel.Error && entry.Message.StartsWith("Missing asset"))
            faults.Enqueue(entry);
    }

    void FailOnFault()
    {
        if (faults.TryDequeue(out var fault) && !Tolerates(fault))
            throw Failure($"The game logged: {fault.Message}\n{fault.StackTrace}");
    }

    JourneyException Failure(string message) => runtime is null ? new(message) : new($"""
        {message}
        Scene: {Scene}. Picture: {PictureOfFailure()}
        On screen: {string.Join(" | ", Texts.Select(text => text.ReplaceLineEndings(" ")).Take(80))}
        Last logged: {string.Join(" | ", logged.TakeLast(6).Select(entry => entry.Message))}
        """);
}
