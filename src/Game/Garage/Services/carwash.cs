namespace Dandeh.Game.Garage.Services;

/// <summary>Shows a car's dirt, and has it washed or polished for money or a kit. Enable it once the car has loaded.</summary>
public sealed class carwash : GuardedPanel
{
    /// <summary>For each level, the cleanliness up to which it is offered.</summary>
    static readonly float[] OfferedUpTo = [0.99f, 0.7f, 0.4f, 1.29f];

    public required carValues cv;
    public required PlayerData pd;

    // The scene's layout hands these out.
    public readonly Button[] options = new Button[WashLevel.All.Count];
    public Bar dirtynessLine = null!;
    public Label dirtynessText = null!, textpanel = null!, textpanelR = null!;
    public Button cleanIt = null!, btWash = null!, btPolish = null!;
    public Node moneyshop = null!;

    /// <summary>A kit has cleaned the car here, and the server has yet to hear of it: see <see cref="RedeemKit"/>.</summary>
    public readonly Signal<WashLevel> onClean = new();

    /// <summary>The server has stored a wash, paid for either way.</summary>
    public readonly Signal Washed = new();

    /// <summary>The chosen level.</summary>
    public int NUM;

    WashLevel Chosen => WashLevel.All[NUM];

    public void cleanP(int level)
    {
        NUM = level;
        btWash.Node.Active = btPolish.Node.Active = false;
        var affordable = PaymentPrompt.Ask(textpanel, textpanelR, pd.money, Chosen.Price, "car", "wash");
        (cleanIt.Node.Active, moneyshop.Active) = (affordable, !affordable);
    }

    public void clean()
    {
        if (!TakePress())
            return;
        pd.onStartTransfering.Fire();
        Send(Chosen, withKit: false, onRefused: pd.onStopTransfering.Fire);
    }

    public void cleanWashKit() => UseKit(WashLevel.Full);

    public void cleanPolishKit() => UseKit(WashLevel.Polish);

    /// <summary>Shows the buttons of the kits that the player has and the car can use.</summary>
    public void OfferKits() => (btWash.Node.Active, btPolish.Node.Active) = (CanUseKit(WashLevel.Full), CanUseKit(WashLevel.Polish));

    /// <summary>Has the server take the kit and store the wash. If it doesn't, the kit and the dirt come back.</summary>
    public void RedeemKit(WashLevel level) => Send(level, withKit: true, onRefused: () =>
    {
        cv.LoadCarCache();
        pd.repairpacks.Add(Content.Find<Template>("packages/" + level.Kit));
        OfferKits();
    });

    public void _SpendCurrency(int amount) =>
        saveInterActions.saveOffline($"SPEND| CARWASH | {pd.SelectedCarstring} | {amount}", pd.coin, pd.money);

    protected override void OnEnable()
    {
        base.OnEnable();
        OfferKits();
    }

    protected override void OnStart()
    {
        foreach (var (level, option) in options.Index())
            option.Clicked.Add(() => cleanP(level));
        cleanIt.Clicked.Add(clean);
        btWash.Clicked.Add(cleanWashKit);
        btPolish.Clicked.Add(cleanPolishKit);
    }

    protected override void OnFrame()
    {
        WearScale.ShowDirt(dirtynessLine, dirtynessText, 1 - cv.cleanliness);
        for (var level = 0; level < options.Length; level++)
            options[level].Node.Active = cv.cleanliness <= OfferedUpTo[level];
    }

    bool CanUseKit(WashLevel level) => pd.CountKits(level.Kit) > 0 && cv.cleanliness < level.Cleanliness;

    void UseKit(WashLevel level)
    {
        if (!CanUseKit(level))
            return;
        pd.removePack(level.Kit);
        cv.cleanliness = level.Cleanliness;
        OfferKits();
        onClean.Fire(level);
    }

    void Send(WashLevel level, bool withKit, Action onRefused) =>
        NakamaManager.Instance.repairManager(cv.CarNumber, level.Command, withKit, NakamaManager.NewTx(),
            reply =>
            {
                CallLog.Done(reply);
                if (!withKit)
                    _SpendCurrency(level.Price);
                pd.loadPlayerData();
                cv.LoadCar();
                Washed.Fire();
            },
            (code, message) =>
            {
                CallLog.Refused(code, message);
                onRefused();
            });
}
