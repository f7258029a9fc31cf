using System.Runtime.ExceptionServices;

namespace Dandeh.Server;

/// <summary>
/// The stored game and its rules, with no network. Everything happens in transactions: changes one after the other, each on disk
/// before it returns, and reads side by side with them and with each other, each on what was committed when it began.
/// </summary>
internal sealed class Realm : IDisposable
{
    const int LargestBatch = 64;

    readonly Lock gate = new();
    readonly Database database;
    readonly Queue<Change> waiting = [];
    readonly Stack<Database> idleReaders = [];
    long lastAnnounced, lastEnded;
    bool disposed;

    /// <summary>When the soonest job is due, in UTC ticks, as the last change left it; the least value until it is known.</summary>
    long nextJob = long.MinValue;

    /// <summary>A change that waits for its turn, and what came of it.</summary>
    sealed class Change(Func<World, object?> work)
    {
        public Func<World, object?> Work => work;
        public object? Result;
        public ExceptionDispatchInfo? Failure;
        public bool Done;
    }

    public Realm(ServerOptions options)
    {
        Options = options;
        Rules = new RuleBook(options);
        database = new Database(options.DataFolder, Rules.ListingDecoder);
        lastAnnounced = new Notifications(database).NewestSequence();
        lastEnded = new Accounts(database).NewestEnding();
    }

    public ServerOptions Options { get; }
    public RuleBook Rules { get; }

    /// <summary>Fires once for each committed notification, also for those that the admin command wrote from another process.</summary>
    public event Action<Notification>? Notified;

    /// <summary>Fires once for each session that was signed out, banned or reset, in this process or another; before notifications.</summary>
    public event Action<string>? SessionEnded;

    /// <summary>
    /// Commits all that the work did, or, if it throws, none of it, and returns once that is on disk. Changes that wait together
    /// are committed together: each in a savepoint of its own, one after the other, with one sync of the disk for all of them.
    /// </summary>
    public T Run<T>(Func<World, T> work)
    {
        var change = new Change(world => work(world));
        Commit([change]);
        change.Failure?.Throw();
        return (T)change.Result!;
    }

    /// <summary>Runs work that only reads, without waiting for changes under way. A change that it tries is refused.</summary>
    public T Read<T>(Func<World, T> work)
    {
        var reader = TakeReader();
        try
        {
            return reader.Snapshot(() => work(new World(reader, Rules, Options)));
        }
        finally
        {
            Return(reader);
        }
    }

    public void Run(Action<World> work) => Run(world =>
    {
        work(world);
        return true;
    });

    public void Start() => Run(world => Rules.StartHooks.ForEach(hook => hook(world)));

    /// <summary>Whether a job or a chore is due on the server's clock. It asks nothing of the store.</summary>
    public bool HasDueWork()
    {
        var now = Options.Time.GetUtcNow();
        return now.UtcTicks >= Volatile.Read(ref nextJob) || Rules.Chores.Any(chore => chore.IsDue(now));
    }

    /// <summary>Runs what is due before a request is served, so that it sees what has arrived; costs nothing when nothing is due.</summary>
    public void CatchUp()
    {
        if (!HasDueWork())
            return;
        lock (gate)
            if (HasDueWork())
                RunDueWork();
    }

    /// <summary>
    /// Runs the jobs and chores whose time has come, each a change of its own, and announces what another process stored.
    /// </summary>
    public void RunDueWork()
    {
        lock (gate)
        {
            Guarded(() =>
            {
                // Under the gate nothing is being committed, so a reader sees every job that is left.
                while (Read(world => world.Jobs.Due(world.Now, LargestBatch)) is { Count: > 0 } jobs)
                    RunJobs(jobs);
                Volatile.Write(ref nextJob, Read(world => world.Jobs.SoonestDue())?.UtcTicks ?? long.MaxValue);
            });
            foreach (var chore in Rules.Chores.Where(chore => chore.TakeTurn(Options.Time.GetUtcNow())))
                Guarded(() => Run(chore.Work));
            Guarded(AnnounceStored);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            database.Dispose();
        }
        lock (idleReaders)
            while (idleReaders.TryPop(out var reader))
                reader.Dispose();
    }

    Database TakeReader()
    {
        lock (idleReaders)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            if (idleReaders.TryPop(out var idle))
                return idle;
        }
        return database.Reader();
    }

    void Return(Database reader)
    {
        lock (idleReaders)
            if (!disposed)
            {
                idleReaders.Push(reader);
                return;
            }
        reader.Dispose();
    }

    /// <summary>Each job in a change of its own, committed together; one that fails is tried again a minute later.</summary>
    void RunJobs(List<JobRow> jobs)
    {
        var changes = jobs.ConvertAll(job => new Change(world =>
        {
            world.Jobs.Remove(job.Id);
            Rules.Jobs[job.Kind](world.Player(job.UserId), job.Payload);
            return null;
        }));
        Commit(changes);
        foreach (var (job, change) in jobs.Zip(changes).Where(pair => pair.Second.Failure is not null))
        {
            Guarded(change.Failure!.Throw);
            Run(world => world.Jobs.Postpone(job.Id, world.Now.AddMinutes(1)));
        }
    }

    /// <summary>Queues the changes and waits until each is committed or has failed, committing whatever waits with them.</summary>
    void Commit(List<Change> changes)
    {
        lock (waiting)
            changes.ForEach(waiting.Enqueue);
        lock (gate)
            while (!changes.TrueForAll(change => change.Done))
                CommitWaiting();
    }

    void CommitWaiting()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        List<Change> batch = [];
        lock (waiting)
            while (batch.Count < LargestBatch && waiting.TryDequeue(out var next))
                batch.Add(next);
        try
        {
            var soonest = database.Transact(() =>
            {
                foreach (var change in batch)
                    Apply(change);
                return new World(database, Rules, Options).Jobs.SoonestDue();
            });
            Volatile.Write(ref nextJob, soonest?.UtcTicks ?? long.MaxValue);
        }
        catch (Exception lost)
        {
            // Nothing of the batch was stored, so no change in it may report success.
            foreach (var change in batch.Where(change => change.Failure is null))
                (change.Result, change.Failure) = (null, ExceptionDispatchInfo.Capture(lost));
        }
        finally
        {
            batch.ForEach(change => change.Done = true);
        }
        AnnounceStored();
    }

    /// <summary>Announces the sessions that ended and then the notifications that were stored since the last announcement.</summary>
    void AnnounceStored()
    {
        AnnounceEndings(new Accounts(database).EndedAfter(lastEnded));
        Announce(new Notifications(database).After(lastAnnounced));
    }

    /// <summary>One change, undone alone when it throws; an error that ends the whole transaction ends the batch.</summary>
    void Apply(Change change)
    {
        var world = new World(database, Rules, Options);
        try
        {
            change.Result = database.Part(() =>
            {
                var result = change.Work(world);
                world.SaveChanges();
                return result;
            });
        }
        catch (Exception failure)
        {
            change.Failure = ExceptionDispatchInfo.Capture(failure);
            if (!database.InTransaction)
                throw;
        }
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
