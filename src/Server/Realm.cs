namespace Dandeh.Server;

/// <summary>The stored game and its rules, with no network. Everything happens in transactions, one at a time.</summary>
internal sealed class Realm : IDisposable
{
    readonly Lock gate = new();
    readonly Database database;
    long lastAnnounced;
    bool disposed;

    public Realm(ServerOptions options)
    {
        Options = options;
        Rules = new RuleBook(options);
        database = new Database(options.DataFolder);
        lastAnnounced = new Notifications(database).NewestSequence();
    }

    public ServerOptions Options { get; }
    public RuleBook Rules { get; }

    /// <summary>Fires once for each committed notification, also for those that the admin command wrote from another process.</summary>
    public event Action<Notification>? Notified;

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

    void Announce(List<Notification> notifications)
    {
        foreach (var notification in notifications)
        {
            lastAnnounced = notification.Sequence;
            Notified?.Invoke(notification);
        }
    }
}
