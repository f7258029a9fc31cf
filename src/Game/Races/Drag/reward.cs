/*
 * Sends a race's pay factors to the server at its start, and turns the server's answer at the end
 * into the figures on the panel. StartSend comes first and keeps the factors in announced; the
 * positions in pb must also be set before the panel is enabled, because enabling it calls doit,
 * which reports them. The reply then leads to Confirmed, which fills the panel through showUI and
 * shows any prize, or to Refused, which only logs and fires onFailed.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Races;

/// <summary>The winner's panel: announces a race to the server, reports the win when it is enabled, and counts out the pay.</summary>
public sealed class reward : Component
{
    static readonly Color Nothing = Color.White.WithAlpha(100 / 255f);

    public required carValues cv;
    public required carvaluesRival cvr;
    public required PlayerData pd;
    public required PoseBank pb;

    /// <summary>One for each of <see cref="RaceFactors.Lengths"/>.</summary>
    public required IReadOnlyList<Toggle> LengthToggles;
    public required RewardBills rewardMoney, rewardCup;
    public required PrizeShelf Prize;
    public required Label finalRewardT, weightRewardT, atractRewardT, volumeRewardT, levelCoefT, negCoef;

    /// <summary>Stands in for the result until the server has confirmed it.</summary>
    public required Node Locked;

    public string coefAuto = "";
    public bool automatTrans;
    /// <summary>
    /// Both stay 0 until showUI works them out from the factors and the player's level.
    /// </summary>
    public int finalReward, cup;
    public readonly Signal onShown = new(), onFailed = new();

    /// <summary>What the server was told, and will pay by, although the car gets dirtier on its way.</summary>
    RaceFactors? announced;

    /// <summary>The chosen distance in metres.</summary>
    public int Length
    {
        get
        {
            for (var i = 0; i < LengthToggles.Count; i++)
            {
                // The first toggle that is on decides, and its index picks the length, so the
                // toggles must stand in the order of the lengths. With none on, the first length
                // is used.
                if (LengthToggles[i].IsOn)
                    return RaceFactors.Lengths[i];
            }
            return RaceFactors.Lengths[0];
        }
    }

    public void automatic(bool on) => automatTrans = on;

    /// <summary>
    /// Reads both cars as they are at the moment of the call. The last value for each car is true
    /// while its engine preset still has the name found in the car's default record.
    /// </summary>
    public RaceFactors Factors() => RaceFactors.For(
        new(cv.atract, cv.bodyweight, cv.engineVolume, cv.cleanliness, cv.engine_preset.rotory, cv.transfercase_preset.fwd,
            cv.engine_preset.Name == cv.cp.DefaultRecord().engine_preset),
        new(cvr.atract, cvr.bodyweight, cvr.engineVolume, cvr.cleanliness, cvr.engine_preset.rotory, cvr.transfercase_preset.fwd,
            cvr.engine_preset.Name == cvr.cp.DefaultRecord().engine_preset),
        Length, automatTrans);

    public void StartSend()
    {
        announced = Factors();
        NakamaManager.Instance.raceStart(announced.Write(), Length, automatTrans, cvr.RivalID,
            _ => Log.Info("Race started successfully!"),
            (code, message) => Log.Error("Race start failed: " + code + " - " + message));
    }

    public void doit() => NakamaManager.Instance.raceFinish(win: true, pb.p1, pb.p2, NakamaManager.NewTx(), Confirmed, Refused);

    public void showUI()
    {
        // Without an earlier StartSend, the factors are taken from the cars' present state.
        var factors = announced ?? Factors();
        Locked.Active = false;
        (finalReward, cup) = (factors.Money(pd.Orglevel), factors.Cups(pd.Orglevel));
        ShowBonus(atractRewardT, factors.atractReward, "  hds  (atractivity)");
        ShowBonus(weightRewardT, factors.weightReward, "  hds  (weight diffrence)");
        ShowBonus(volumeRewardT, factors.volumeReward, "  hds  (engine Volume diffrence)");
        ShowFactors(factors);
        finalRewardT.Text = finalReward + "   hds";
        // The pay goes into this entry and onto the labels, but pd.coin and pd.money are passed on
        // unchanged; the win count is the only profile value altered here.
        saveInterActions.saveOffline("WIN RACE | " + pd.SelectedCarstring + " | " + finalReward, pd.coin, pd.money);
        pd.wins++;
        onShown.Fire();
        (rewardCup.money, rewardMoney.money) = (cup, finalReward);
        // StartBills splits money into notes at once, so both amounts must be set before it. A
        // pile that isn't a count lays 11060 as one note each of 10000, 1000, 50 and 10.
        rewardCup.StartBills();
        rewardMoney.StartBills();
    }

    protected override void OnEnable() => doit();

    static void ShowBonus(Label label, int amount, string reason)
    {
        label.Text = $"+ {amount}{reason}";
        if (amount == 0)
            label.Color = Nothing;
    }

    void ShowFactors(RaceFactors factors)
    {
        // The multipliers in these texts are literals, and the factors only decide whether they
        // appear. A changed factor needs its text changed too.
        var coefStock = factors.coefStockF > 1 ? " x 1.2 (stock engine)" : "";
        var coefFwd = factors.coefFwdF > 1 ? " x 1.2 (fwd)" : "";
        var coefWins = factors.autoCoef < 1 ? "  * 0.5 (easy mode)" : "";
        var levelCoef = RaceFactors.LevelFactor(pd.Orglevel);
        levelCoefT.Text = $"x  {levelCoef:f2}    (level coefitioncy)  {coefStock}{coefFwd}  x {factors.lenghtCoef:f1}";
        negCoef.Text = coefAuto + coefWins;
    }

    void Confirmed(RaceFinishResponse reply)
    {
        // The reply may come after the panel is gone; then nothing is shown and no win is counted.
        if (IsDestroyed)
            return;
        showUI();
        Log.Info(Json.Write(reply));
        Prize.Show(reply.Special);
    }

    void Refused(string code, string message)
    {
        Log.Error("Race finish failed: " + code + " - " + message);
        if (!IsDestroyed)
            onFailed.Fire();
    }
}
