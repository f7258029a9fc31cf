namespace Dandeh.Server;

/// <summary>The stored game and its rules, with no network. Everything happens in transactions, one at a time.</summary>
internal sealed class Realm : IDisposable
{
    readonly Lock gate = new();
    readonly Database database;
    long lastAnnounced, lastEnded;
    bool disposed;

    public Realm(ServerOptions options)
    {
        Options = options;
        Rules = new RuleBook(options);
        database = new Database(options.DataFolder);
        lastAnnounced = new Notifications(database).NewestSequence();
        lastEnded = new Accounts(database).NewestEnding();
    }

    public ServerOptions Options { get; }
    public RuleBook Rules { get; }

    /// <summary>Fires once for each committed notification, also for those that the admin command wrote from another process.</summary>
    public event Action<Notification>? Notified;

    /// <summary>Fires once for each session that was signed out, banned or reset, in this process or another; before notifications.</summary>
    public event Action<string>? SessionEnded;

    /// <summary>Commits all that the work did, or, if it throws, none of it.</summary>
    public T Run<T>(Func<World, T> work)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            var world = new World(database, Rules, Options);
            var result = database.Transact(() =>
            {
                var outcome = work(world);
                world.SaveChanges();
                return outcome;
            });
            AnnounceEndings(world.Accounts.EndedAfter(lastEnded));
            Announce(world.Notifications.After(lastAnnounced));
            return result;
        }
    }

    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    public void Start() => Run(world => Rules.StartHooks.ForEach(hook => hook(world)));

    /// <summary>Runs the jobs and chores whose time has come, each in a transaction of its own.</summary>
    public void RunDueWork()
    {
        lock (gate)
        {
            Guarded(() =>
            {
                while (Run(world => world.Jobs.FirstDue(world.Now)) is { } job)
                    RunJob(job);
            });
            foreach (var chore in Rules.Chores.Where(chore => chore.TakeTurn(Options.Time.GetUtcNow())))
                Guarded(() => Run(chore.Work));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            database.Dispose();
        }
    }

    void RunJob(JobRow job)
    {
        var done = Guarded(() => Run(world =>
        {
            world.Jobs.Remove(job.Id);
            Rules.Jobs[job.Kind](world.Player(job.UserId), job.Payload);
        }));
        if (!done)
            Run(world => world.Jobs.Postpone(job.Id, world.Now.AddMinutes(1)));
    }

    bool Guarded(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception fault)
        {
            if (!disposed)
                Options.OnError(fault);
            return false;
        }
    }

    void AnnounceEndings(List<(long Sequence, string Session)> endings)
    {
        foreach (var (sequence, session) in endings)
        {
            lastEnded = sequence;
            SessionEnded?.Invoke(session);
        }
    }

    void Announce(List<Notification> notifications)
    {
        foreach (var notification in notifications)
        {
            lastAnnounced = notification.Sequence;
            Notified?.Invoke(notification);
        }
    }
}
