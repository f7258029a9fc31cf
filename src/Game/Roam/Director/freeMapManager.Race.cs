namespace Dandeh.Game.Roam;

// The rival and the stake race.
public sealed partial class freeMapManager
{
    /// <summary>Metres: within which a race is offered, and beyond which a rival is replaced or the police keep one away.</summary>
    const float ReplacedBeyond = 200, PoliceAheadBeyond = 250;

    public required Template RivalPrefab;

    public autoDriver? currentRival;
    public int rivalLane;

    /// <summary>Kept after the rival is gone.</summary>
    public float rivalCurrenttZ;

    /// <summary>The stake of the present rival; <see cref="NoStake"/> while the server's count of stake races is unknown.</summary>
    public int priceRace;

    /// <summary>The stake of a rival whose offer waits for the count, below any stake that the server draws.</summary>
    const int NoStake = 0;

    /// <summary>Seconds after a read of the count before a waiting offer asks for it again.</summary>
    const float RereadAfter = 2;

    public bool RacedWithThisRival, inracee;
    public readonly Signal onWinRace = new(), onLoseRace = new();

    /// <summary>The server has moved the money of a race.</summary>
    public readonly Signal onRacePaid = new();

    /// <summary>The server has taken the deposit; until then a race can't end.</summary>
    bool raceIsOpen;

    /// <summary>The server's count of the player's stake races, from which the next stake is drawn; null until it is read.</summary>
    int? stakeRacesStarted;

    /// <summary>Reads of the count that have not come back, and the moment after which a waiting offer may start another.</summary>
    int readsUnderWay;
    float nextReread;

    /// <summary>From 0, lost, over a half, level, to 1, won.</summary>
    public static float RaceLevel(float lead) => Maths.Clamp01(0.5f + lead / StakeRace.WinningLead * 0.5f);

    public void makeRivalSure()
    {
        if (inracee || inChase || policeCar?.Node.Position.Z - PlayerZ >= PoliceAheadBeyond)
            return;
        Dismiss(ref policeCar);
        if (currentRival is null || MathF.Abs(currentRival.Node.Position.Z - PlayerZ) > ReplacedBeyond)
            ReplaceRival(PlayerZ);
    }

    /// <summary>
    /// Places a rival one time in six. No scene event calls it: the server pays only as many races as the shifts' draws can bring
    /// (<see cref="HighwayRivals"/>), and a draw at the start of a drive would come again each time a game left and came back.
    /// </summary>
    public void makeRival(float z)
    {
        if (RivalComes())
            ReplaceRival(z);
    }

    /// <summary>The draw of <see cref="makeRival"/>: one time in <see cref="HighwayRivals.Kinds"/>.</summary>
    public static bool RivalComes() => Rng.Range(0, HighwayRivals.Kinds) == 1;

    public void _startTheRace()
    {
        if (inracee || RacedWithThisRival || currentRival is null || priceRace == NoStake)
            return;
        (inracee, RacedWithThisRival, raceIsOpen) = (true, true, false);
        currentRival.reaceMod(true);
        Prefs.SetInt(pfVc.PendingDebit, StakeRace.Deposit(priceRace));
        NakamaManager.Instance.highwayRaceStart(priceRace, NakamaManager.NewTx(), RaceOpened, RaceRefused);
    }

    void ReplaceRival(float z)
    {
        Dismiss(ref currentRival);
        if (Rivals.rialCVs is not [var record, ..])
            return;
        Rivals.rialCVs.RemoveAt(0);
        currentRival = AddDrivenCar(RivalPrefab, record, z + PlacedAhead);
        (rivalCurrenttZ, rivalLane, RacedWithThisRival) = (z + PlacedAhead, 0, false);
        priceRace = NextStake();
        ReadStakeRaces();
    }

    /// <summary>
    /// The stake that the server will hold for the next race, drawn as it draws it; <see cref="NoStake"/> until its count has been
    /// read, for the offer names no stake that the server won't hold.
    /// </summary>
    int NextStake() => stakeRacesStarted is { } started && NakamaManager.Instance.Session?.UserId is { } player
        ? StakeRace.Drawn(player, started)
        : NoStake;

    /// <summary>
    /// Reads the server's count of stake races again: at the start of a drive, after each start, and for each new rival, whose
    /// offer then shows the stake that the count draws, though the last read failed or a race on another device has moved it on.
    /// </summary>
    void ReadStakeRaces() => ReadStarted().Forget();

    async Task ReadStarted()
    {
        var missing = false;
        readsUnderWay++;
        var stored = await NakamaManager.Instance.LoadStorageData(StakeRace.Collection, StakeRace.Key,
            onError: (_, message) => missing = message.StartsWith(NakamaManager.StorageNotFound, StringComparison.Ordinal));
        (readsUnderWay, nextReread) = (readsUnderWay - 1, Clock.Now + RereadAfter);
        if (stored is not null)
            stakeRacesStarted = Json.TryRead<StakeRaces>(stored.Value)?.Started;
        else if (missing)
            stakeRacesStarted = 0;
        if (stakeRacesStarted is not null && currentRival is not null && !RacedWithThisRival && !inracee)
            priceRace = NextStake();
    }

    /// <summary>
    /// Lets a rival that can't be raced any more go once it is out of reach: one whose start was refused, or went unanswered though
    /// the server may have taken it. Kept, it would be company, beside which a draw brings a new rival more often than alone
    /// (<see cref="HighwayRivals.RivalChance"/>), and the server's count allows that only beside the police. Near the car it
    /// stays, and a rival's draw then brings no other.
    /// </summary>
    public void LetRacedRivalGo()
    {
        if (!inracee && RacedWithThisRival && currentRival is not null
            && MathF.Abs(currentRival.Node.Position.Z - PlayerZ) > ReplacedBeyond)
            Dismiss(ref currentRival);
    }

    void WatchRival()
    {
        if (currentRival?.Node.Position.Y < FallenBelow)
            Dismiss(ref currentRival);
        LetRacedRivalGo();
        if (currentRival is not null)
            (rivalCurrenttZ, rivalLane) = (currentRival.Node.Position.Z, Brief(currentRival, rivalLane));
        var isLevel = currentRival is not null && MathF.Abs(rivalCurrenttZ - PlayerZ) < StakeRace.OfferedWithin;
        (Panels.Offer.Active, Panels.Race.Active) = (isLevel && !inracee && !RacedWithThisRival && !inChase, inracee);
        if (Panels.Offer.Active)
            ShowOffer();
    }

    /// <summary>The stake and the deposit; or, while the count is unknown, that the stake is on its way, and no way to take it.</summary>
    void ShowOffer()
    {
        var known = priceRace != NoStake;
        (Panels.StakeWaiting.Active, Panels.Accept.Interactable) = (!known, known);
        if (known)
        {
            Panels.OfferText.Set($"+{priceRace} | -{StakeRace.Deposit(priceRace)}");
            return;
        }
        Panels.OfferText.Text = "";
        if (readsUnderWay == 0 && Clock.Now >= nextReread)
            ReadStakeRaces();
    }

    void JudgeRace()
    {
        if (!inracee)
            return;
        var level = RaceLevel(PlayerZ - rivalCurrenttZ);
        (Panels.RaceBar.Fill, Panels.RaceBar.Color) = (level, level > 0.5f ? Color.Green : Color.Red);
        if (!raceIsOpen || level is > 0 and < 1)
            return;
        inracee = false;
        (level == 1 ? onWinRace : onLoseRace).Fire();
        NoteOutcome(won: level == 1);
        if (level == 0)
            Panels.Lost.Show($"-{StakeRace.Deposit(priceRace)}hds");
        setRaceFinish();
        Dismiss(ref currentRival);
    }

    /// <summary>
    /// Logs what the player won or forfeited, as the panels say it. A win is a credit still to come, of the stake and the
    /// deposit back; a loss moves no more money, because the deposit has gone already.
    /// </summary>
    void NoteOutcome(bool won)
    {
        var deposit = StakeRace.Deposit(priceRace);
        if (won)
            Prefs.SetInt(pfVc.PendingCredit, priceRace + deposit);
        saveInterActions.saveOffline(won ? "WIN RACE highway | " + priceRace : "lose to HIGHWAY RACER" + deposit, 0, 0);
    }

    void RaceOpened(HighwayRaceStartResponse reply)
    {
        Prefs.SetInt(pfVc.PendingDebit, 0);
        (priceRace, stakeRacesStarted) = ((int)reply.Stake, stakeRacesStarted + 1);
        ReadStakeRaces();
        Log.Info("Highway race started successfully");
        Log.Info($"Stake: {reply.Stake}");
        Log.Info($"Deposit: {reply.Deposit}");
        raceIsOpen = true;
    }

    void RaceRefused(string code, string message)
    {
        Log.Error("Highway race start failed | " + code + ": " + message);
        Prefs.SetInt(pfVc.PendingDebit, 0);
        ReadStakeRaces();
        if (IsDestroyed)
            return;
        inracee = false;
        currentRival?.reaceMod(false);
        Panels.RaceRefused.Show(RpcErrorTranslator.GetMessage(code));
    }

    void setRaceFinish() => NakamaManager.Instance.highwayRaceFinish(PlayerZ, rivalCurrenttZ, NakamaManager.NewTx(), RacePaid,
        (code, message) => Log.Error("Highway race finish failed: " + code + " - " + message));

    void RacePaid(HighwayRaceFinishResponse reply)
    {
        Log.Info(reply.Win ? "Highway race won" : "Highway race lost");
        if (reply.Win)
            Log.Info($"Stake received: {reply.Stake}");
        Log.Info($"Current HD: {reply.Hd}");
        if (reply.Win)
            Prefs.SetInt(pfVc.PendingCredit, 0);
        if (IsDestroyed)
            return;
        if (reply.Win)
            Panels.Won.Show($"{reply.Stake}hds");
        onRacePaid.Fire();
    }
}
