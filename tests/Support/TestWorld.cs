namespace Dandeh.Tests;

/// <summary>An empty running engine with a folder of its own, for tests of single components. A logged exception fails the test.</summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly Runtime runtime;
    readonly string folder = Directory.CreateTempSubdirectory("dandeh-test-").FullName;

    public TestWorld()
    {
        Log.Written += Record;
        runtime = new(new() { DataFolder = folder, Host = Host, Calendar = Calendar, Random = new(1) });
    }

    public HeadlessHost Host { get; } = new();

    public VirtualCalendar Calendar { get; } = new();

    /// <summary>The length of each frame, in seconds: a sixtieth unless a test plays at another frame rate.</summary>
    public float FrameSeconds { get; set; } = FrameTime;

    /// <summary>Everything logged so far. A test that expects an exception takes it out.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Puts a component into the scene, on a node of its own.</summary>
    public T Add<T>(T component) where T : Component
    {
        // The test runner puts a context of its own around the test method; what the component awaits must resume in ours.
        runtime.RunPostedWork();
        Stage.Add(new Node(typeof(T).Name).With(component));
        return component;
    }

    /// <summary>
    /// The test runner takes the thread back after a test's constructor; after this, an <c>await</c> resumes in the
    /// frames again.
    /// </summary>
    public void Enter() => runtime.RunPostedWork();

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
            runtime.Frame(FrameSeconds);
        }
    }

    public void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds / FrameSeconds));

    public void Dispose()
    {
        runtime.Dispose();
        Log.Written -= Record;
        Directory.Delete(folder, recursive: true);
        if (Logged.Find(entry => entry.Level == LogLevel.Exception) is { Message: not null } failure)
            throw new InvalidOperationException($"An exception was logged: {failure.StackTrace}");
    }

    void Record(LogEntry entry)
    {
        lock (Logged)
            Logged.Add(entry);
    }
}
