namespace Dandeh.Game.Races;

/// <summary>Shows the day's race-win chances and collects the two daily rewards. The server keeps the counters.</summary>
public sealed class dailyReward : Component
{
    public required PlayerData pd;

    /// <summary>One marker for each chance, shown while that chance is left.</summary>
    public required IReadOnlyList<Node> Wins;

    public required Node firstButton, secButton, openedFirst, openedSec;
    public required UnixUtcCountdownText ut;

    /// <summary>Only on a menu screen is the display kept up.</summary>
    public bool menu;

    /// <summary>The chances left.</summary>
    public int WN;

    /// <summary>1 while the first, or the second, reward has not been collected.</summary>
    public int DR, SR;

    /// <summary>A status has arrived.</summary>
    public bool firstcheck;

    /// <summary>That reward was asked for since the panel was enabled.</summary>
    public bool opening1, opening2;

    /// <summary>Fired with 1 or 2 when that reward has been paid.</summary>
    public readonly Signal<int> onCollected = new();

    public bool StatusFailed { get; private set; }

    /// <summary>How many rewards can be collected now.</summary>
    public int Waiting => DR + (WN == 0 ? SR : 0);

    public void getData()
    {
        StatusFailed = false;
        NakamaManager.Instance.dailyReward(false, false, NakamaManager.NewTx(), TakeStatus, (code, message) =>
        {
            StatusFailed = true;
            RewardLog.Refused(code, message);
        });
    }

    public void firstReward() => Collect(1, ref opening1);

    public void secReward() => Collect(2, ref opening2);

    /// <summary>Frees both buttons and asks for the status: on opening, and when a new day begins.</summary>
    public void Refresh()
    {
        opening1 = opening2 = false;
        getData();
    }

    protected override void OnEnable() => Refresh();

    protected override void OnFrame()
    {
        if (!menu || !firstcheck)
            return;
        for (var i = 0; i < Wins.Count; i++)
            Wins[i].Active = WN > i;
        (firstButton.Active, openedFirst.Active) = (DR == 1, DR == 0);
        (secButton.Active, openedSec.Active) = (SR == 1 && WN == 0, SR == 0);
    }

    void Collect(int reward, ref bool sent)
    {
        if (sent)
            return;
        sent = true;
        NakamaManager.Instance.dailyReward(reward == 1, reward == 2, NakamaManager.NewTx(), _ =>
        {
            if (IsDestroyed)
                return;
            pd.loadPlayerData();
            getData();
            onCollected.Fire(reward);
        }, RewardLog.Refused);
    }

    void TakeStatus(DailyRewardResponse reply)
    {
        (WN, DR, SR, firstcheck) = (reply.Chances, reply.Reward1Active ? 1 : 0, reply.Reward2Active ? 1 : 0, true);
        ut.SetValue($"{reply.ResetAt}");
    }
}
