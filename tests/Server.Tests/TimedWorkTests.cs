/*
 * Tests work that the server does by the clock, a job put off to a set time and a chore repeated
 * hourly. A nested feature registers both when the server starts. Each test then moves the clock
 * by hand, sends a request and reads the wallets straight from the store.
 */
using Dandeh.Server.Dispatch;

namespace Dandeh.Server.Tests;

public sealed class TimedWorkTests : ServerTest
{
    readonly Allowance allowance = new();

    sealed class Allowance : IFeature
    {
        public Job<int> Pay = null!;

        public void Register(RuleBook rules)
        {
            Pay = rules.Job<int>("pay", (player, amount) => player.Wallet.Credit(amount));
            rules.Every(TimeSpan.FromHours(1), world => world.HouseAccount("bank")!.Wallet.Credit(1));
        }
    }

    protected override ServerOptions Configure(ServerOptions options) => options with { ExtraFeatures = [allowance] };

    [Fact]
    public async Task A_job_is_done_once_when_its_time_comes_even_if_the_server_was_down()
    {
        var sara = await Join(prepare: player => allowance.Pay.Schedule(player, Time.Now.AddMinutes(10), 500));
        Time.Now += TimeSpan.FromMinutes(9);
        await Client.GetAccountAsync(sara.Session);
        Assert.Equal((0, 500), (sara.Money, sara.Read(allowance.Pay.Pending).Single().Details));

        await Server.StopAsync();
        Time.Now += TimeSpan.FromMinutes(1);
        // The first start pays the job that fell due while the server was down; the second shows
        // that the payment was stored and is not repeated.
        for (var start = 0; start < 2; start++)
        {
            await Restart();
            await Client.GetAccountAsync(sara.Session);
            Assert.Equal(500, sara.Money);
        }
    }

    [Fact]
    public async Task A_chore_runs_at_the_start_and_then_once_per_interval()
    {
        var sara = await Join();
        // The start counts as turn one, so minute 59 still shows 1, minute 60 shows 2 and minute
        // 61 stays at 2.
        foreach (var (minutes, turns) in new[] { (59, 1), (1, 2), (1, 2) })
        {
            Time.Now += TimeSpan.FromMinutes(minutes);
            await Client.GetAccountAsync(sara.Session);
            Assert.Equal(turns, Server.Read(world => world.PlayerNamed("bank").Wallet.Money));
        }
    }
}
