namespace Dandeh.Game.Races;

/// <summary>Asks the server whether the cups have earned the next level, and shows what a new level brought.</summary>
public sealed class levelManager : Component
{
    static readonly string[] BoxNames = ["itemcard", "itemwooden", "itemmetal", "itemgold", "itempremium"];

    public required PlayerData pd;
    public required Node lVopen;
    public required Label tL, T1;
    public required Image box;

    /// <summary>The pictures of the five boxes, cheapest first.</summary>
    public required IReadOnlyList<Sprite?> boxes;

    public required RewardBills hd, coin;

    /// <summary>Only a menu screen checks: the panel must not interrupt a drive.</summary>
    public bool isInMenue;

    /// <summary>The cups at which the next level is reached.</summary>
    public int lvlUpRequirement;

    /// <summary>Fired with the new level once its panel is up.</summary>
    public readonly Signal<int> onLeveled = new();

    public void getLevel()
    {
        if (isInMenue)
            NakamaManager.Instance.levelManager(NakamaManager.NewTx(), Show, RewardLog.Refused);
    }

    protected override void OnEnable() => getLevel();

    void Show(LevelManagerResponse reply)
    {
        lvlUpRequirement = int.CreateSaturating(reply.NextAt);
        if (!reply.Leveled)
            Log.Info($"Current CP: {reply.Cp}");
        else if (reply.Rewards is { } rewards && !IsDestroyed)
            Celebrate(reply.Level, rewards);
    }

    void Celebrate(int level, LevelManagerRewards rewards)
    {
        lVopen.Active = true;
        tL.Text = $"{level}";
        T1.Text = $"{rewards.Hd} hds , {rewards.Co} coins and a box";
        if (Array.IndexOf(BoxNames, rewards.Box) is >= 0 and var kind)
            box.Sprite = boxes[kind];
        (hd.money, coin.money) = (int.CreateSaturating(rewards.Hd), int.CreateSaturating(rewards.Co));
        hd.StartBills();
        coin.StartBills();
        pd.loadPlayerData();
        onLeveled.Fire(level);
    }
}
