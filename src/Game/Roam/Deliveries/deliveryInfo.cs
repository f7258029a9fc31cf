namespace Dandeh.Game.Roam;

/// <summary>One job of the board, as it is kept in its local file.</summary>
public sealed class deliveryInfo
{
    /// <summary>Kilograms, the cargo space needed, metres, and the time limit.</summary>
    public int weight, space, distance, timeInSec;

    /// <summary>Police may appear on the way.</summary>
    public bool chase;

    /// <summary>The traffic's density, from 1 to 4.</summary>
    public int trafficThreshold;

    public bool speecialReward;
    public int rewardPrice;

    /// <summary>It has been taken today.</summary>
    public bool done;

    /// <summary>Little slack makes a job both urgent and well paid. The level factor scales the time allowed and the pay.</summary>
    public static deliveryInfo Draw(float levelFactor)
    {
        var job = new deliveryInfo { weight = Rng.Range(DeliveryTerms.LeastWeight, DeliveryTerms.MostWeight + 1) };
        job.space = (int)(Rng.Range(DeliveryTerms.LeastShare, 1f) * job.weight);
        job.distance = Rng.Range(DeliveryTerms.LeastDistance, DeliveryTerms.MostDistance + 1);
        var slack = Rng.Range(DeliveryTerms.LeastShare, 1f);
        job.timeInSec = DeliveryTerms.Seconds(job.distance, slack, levelFactor);
        job.chase = Rng.Range(0, 2) == 1;
        job.trafficThreshold = Rng.Range(1, DeliveryTerms.MostTraffic + 1);
        job.speecialReward = Rng.Range(0, 2) == 1;
        var effort = DeliveryTerms.Effort(job.weight, job.space, job.distance, job.trafficThreshold);
        job.rewardPrice = DeliveryTerms.Reward(effort, slack, job.chase, job.speecialReward, levelFactor);
        return job;
    }

    /// <summary>Whether a job read back from a file could have been drawn.</summary>
    public static bool IsSound(deliveryInfo job) => job is { timeInSec: > 0, trafficThreshold: >= 1 and <= DeliveryTerms.MostTraffic };

    public int Deposit() => DeliveryTerms.Deposit(rewardPrice);

    public DeliveryJobBody ForServer() => new(distance, timeInSec, speecialReward, rewardPrice, done);
}
