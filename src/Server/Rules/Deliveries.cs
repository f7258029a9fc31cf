namespace Dandeh.Server.Rules;

/// <summary>Takes a delivery's deposit and pays for it once. A failed job is never reported: the next start replaces it.</summary>
public sealed class Deliveries : IFeature
{
    /// <summary>Seconds by which the game's clock may run ahead of the server's.</summary>
    const int ClockTolerance = 5;

    const int LeastMetresPerNearMiss = 5;

    sealed record Settings(double TopSpeedKmh, Prize[] SpecialRewards);

    sealed record Prize(string Kind, int Weight, string? Name = null, int Amount = 1);

    sealed record OpenJob(DeliveryJobBody Terms, bool Easy, DateTimeOffset Started);

    public void Register(RuleBook rules)
    {
        var settings = rules.Tunables<Settings>("deliveries");
        rules.Call<DeliveryStartRequest>(RpcNames.DeliveryStart, Start);
        rules.Call<DeliveryFinishRequest>(RpcNames.DeliveryFinish, (player, request) => Finish(player, request, settings));
    }

    static PlayerState<OpenJob> JobOf(Player player) => player.State<OpenJob>("delivery");

    static DeliveryStartResponse Start(Player player, DeliveryStartRequest request)
    {
        var terms = StrictJson.Read<DeliveryJobBody>(request.Job);
        Require(DeliveryTerms.CouldBeDrawn(terms, player.Wallet.Level), ErrorCodes.InvalidInput, "The board offers no such job.");
        var deposit = DeliveryTerms.Deposit(terms.RewardPrice);
        player.Wallet.Charge(deposit);
        JobOf(player).Set(new(terms, request.Ezm, player.World.Now));
        return new DeliveryStartResponse { Deposit = deposit };
    }

    static DeliveryFinishResponse Finish(Player player, DeliveryFinishRequest drive, Settings settings)
    {
        var job = JobOf(player).Take() ?? throw Refuse(ErrorCodes.NoJob);
        if (!drive.Delivered)
            return new DeliveryFinishResponse();
        var terms = job.Terms;
        Require(drive.Time <= terms.TimeInSec, ErrorCodes.LateDelivery);
        Require(IsPossible(drive, job, player.World.Now, settings), ErrorCodes.InvalidInput, "No such drive can have happened.");
        var pay = DeliveryPay.Of(terms.RewardPrice, terms.TimeInSec, drive.Time, drive.Damage, drive.NearMiss, job.Easy);
        var paid = DeliveryTerms.Deposit(terms.RewardPrice) + pay.Net;
        player.Wallet.Credit(paid);
        return new DeliveryFinishResponse { Delivered = true, Hd = paid, Special = terms.SpecialReward ? Draw(player, settings) : null };
    }

    static bool IsPossible(DeliveryFinishRequest drive, OpenJob job, DateTimeOffset now, Settings settings) =>
        drive.Pos >= job.Terms.Distance
        && drive.Time >= job.Terms.Distance / (settings.TopSpeedKmh / 3.6)
        && drive.Time <= (now - job.Started).TotalSeconds + ClockTolerance
        && drive.Damage is >= 0 and <= 1
        && drive.NearMiss >= 0 && drive.NearMiss <= job.Terms.Distance / LeastMetresPerNearMiss;

    static RpcSpecialReward Draw(Player player, Settings settings)
    {
        var ticket = player.World.Random.Next(settings.SpecialRewards.Sum(prize => prize.Weight));
        var won = settings.SpecialRewards.First(prize => (ticket -= prize.Weight) < 0);
        return player.GiveSpecial(won.Kind, won.Name, won.Amount);
    }
}
