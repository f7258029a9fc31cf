namespace Dandeh.Server.Tests;

/// <summary>How a race in one place is started and won, and how soon after its start a win can come.</summary>
internal sealed record RacePlace(Func<Task<string?>> Start, Func<Task<string?>> Win, TimeSpan Soonest)
{
    /// <summary>
    /// A race whose finish was lost, driven before a race in another place began that was paid, and sent again three minutes
    /// later: whether it was paid.
    /// </summary>
    public static async Task<bool> SentAgainAfter(ManualTime time, TestPlayer player, RacePlace late, RacePlace meanwhile)
    {
        Assert.Null(await late.Start());
        time.Now += late.Soonest + TimeSpan.FromSeconds(4);
        Assert.Null(await meanwhile.Start());
        time.Now += meanwhile.Soonest + TimeSpan.FromSeconds(4);
        Assert.Null(await meanwhile.Win());
        time.Now += TimeSpan.FromMinutes(3);
        var before = player.Money;
        return await late.Win() is null && player.Money > before;
    }

    /// <summary>
    /// A race held open while a race in another place, begun so long after its own soonest end, and then the next one there, each
    /// as soon as the rules allow, are paid; and only then won: what its finish answered, and whether it was paid.
    /// </summary>
    public static async Task<(string? Error, bool Paid)> HeldAcross(ManualTime time, TestPlayer player, RacePlace held,
        RacePlace elsewhere, RacePlace next, int beganMilliseconds)
    {
        Assert.Null(await held.Start());
        time.Now += held.Soonest + TimeSpan.FromMilliseconds(beganMilliseconds);
        Assert.Null(await elsewhere.Start());
        time.Now += elsewhere.Soonest;
        Assert.Null(await elsewhere.Win());
        Assert.Null(await next.Start());
        time.Now += next.Soonest;
        Assert.Null(await next.Win());
        var before = player.Money;
        return (await held.Win(), player.Money > before);
    }
}
