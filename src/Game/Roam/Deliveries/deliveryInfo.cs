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

    /// <summary>A job of the board as it was drawn. Little slack makes a job both urgent and well paid.</summary>
    public static deliveryInfo From(BoardJob drawn) => new()
    {
        weight = drawn.Weight, space = drawn.Space, distance = drawn.Distance, timeInSec = drawn.TimeInSec, chase = drawn.Chase,
        trafficThreshold = drawn.Traffic, speecialReward = drawn.SpecialReward, rewardPrice = drawn.RewardPrice,
    };

    /// <summary>Whether a job read back from a file is the one that the board drew for its slot, taken or not.</summary>
    public bool Is(BoardJob drawn) => drawn == new BoardJob(weight, space, distance, timeInSec, chase, trafficThreshold, speecialReward, rewardPrice);

    public int Deposit() => DeliveryTerms.Deposit(rewardPrice);

    public DeliveryJobBody ForServer() => new(distance, timeInSec, speecialReward, rewardPrice, done);
}
