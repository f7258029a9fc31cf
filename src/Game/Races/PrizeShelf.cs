namespace Dandeh.Game.Races;

/// <summary>Shows the extra prize of a race or a delivery: an item's picture, or a pile of coins.</summary>
public sealed class PrizeShelf : Component
{
    public required IReadOnlyList<specialReward> spr;
    public required Image specialObject;
    public required RewardBills rewardcoin;
    public required Label Caption;

    /// <summary>Its own node is active only while there is something to show, so call it once the panel around it is open.</summary>
    public void Show(RpcSpecialReward? prize)
    {
        Node.Active = specialObject.Node.Active = rewardcoin.Node.Active = false;
        if (prize?.Kind is RpcSpecialReward.Box or RpcSpecialReward.Bottle)
            ShowItem(prize);
        else if (prize?.Kind is RpcSpecialReward.Coin)
            ShowCoins(prize.Amount);
    }

    void ShowItem(RpcSpecialReward prize)
    {
        Log.Info((prize.Kind == RpcSpecialReward.Box ? "Box received: " : "Bottle received: ") + prize.Name);
        if (spr.FirstOrDefault(entry => entry._object.Name == prize.Name) is not { } entry)
            return;
        (specialObject.Sprite, Caption.Text) = (entry.pic, entry.Title);
        Node.Active = specialObject.Node.Active = true;
    }

    void ShowCoins(int amount)
    {
        Log.Info($"Coins received: {amount}");
        (rewardcoin.money, Caption.Text) = (amount, $"{amount} سکه");
        Node.Active = rewardcoin.Node.Active = true;
        rewardcoin.StartBills();
    }
}
