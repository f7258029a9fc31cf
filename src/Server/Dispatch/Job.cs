namespace Dandeh.Server.Dispatch;

/// <summary>A kind of work that is done for a player at a set time on the server's clock: exactly once, also across a restart.</summary>
public sealed class Job<T>
{
    readonly string kind;

    internal Job(string kind) => this.kind = kind;

    public void Schedule(Player player, DateTimeOffset due, T details) => player.World.Jobs.Add(kind, player.Id, due, Json.Write(details));

    /// <summary>What is still to be done for a player, soonest first.</summary>
    public List<(long Id, DateTimeOffset Due, T Details)> Pending(Player player) =>
        player.World.Jobs.Of(kind, player.Id).ConvertAll(job => (job.Id, job.Due, Json.Read<T>(job.Payload)!));
}
