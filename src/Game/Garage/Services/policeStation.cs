/*
 * Derives its panels, advice and prices from the car and the player's money on every frame, while
 * the buttons only send requests to the server. A success isn't written into the car here: the
 * callbacks reload it, and the next frame shows the result. OnEnable fetches the model's factory
 * record, which the list of allowed engines needs, so the model must be known by then. The plate
 * panels show only while the car's stateInd is 0.
 */
namespace Dandeh.Game.Garage.Services;

/// <summary>A car's papers: its plate, the registration of a swapped engine, and its fines. Enable it once the car has loaded.</summary>
public sealed class policeStation : Component
{
    const string NeverPlated = "this car can't get plate";

    public required carValues cv;
    public required PlayerData pd;

    // The scene's layout hands these out.
    public Node panelHavePlate = null!, panelDontHavePlate = null!, PanelErrorPlate = null!;
    public Node payTheFinePanel = null!, addEnginevPanel = null!, openShopButton = null!, openShopButton2 = null!;
    public Button GetPlateBt = null!, payTheFine = null!, addEngine = null!;
    public Label engineTxt = null!, fineTxt = null!, SuspensionTxt = null!, headerTxt = null!, CantGetTxt = null!;
    public Label fineAmount = null!, sureText = null!, sureTextEngine = null!, AllowedEngines = null!;

    public readonly Signal onGetPlate = new();

    /// <summary>The model's factory record, which names the stock engine.</summary>
    saveCarValues svcorg = null!;

    /// <summary>The plate's conditions: an allowed engine, no fine, repaired, and a model that may be plated at all.</summary>
    public bool cantakeplate1 => Engines.Contains(cv.engine_preset.Name);
    public bool cantakeplate2 => cv.fee == 0;
    public bool cantakeplate4 => PlateTerms.IsRepaired(cv.currenthealth, cv.currentdamage);
    public bool cantakeplate5 => cv.cp.CanBePlated;

    /// <summary>
    /// Worked out anew at each read, from the stock engine, the model and the car's own allowed
    /// engine, so a reload of the car shows up at once in both the condition and the advice.
    /// </summary>
    string[] Engines => PlateTerms.Engines(svcorg.engine_preset, cv.cp, cv.allowedEngine);

    public void getPlate()
    {
        // The four conditions are tested at the press, and if one fails the error panel opens and
        // no request is sent.
        if (!(cantakeplate1 && cantakeplate2 && cantakeplate4 && cantakeplate5))
        {
            PanelErrorPlate.Active = true;
            return;
        }
        NakamaManager.Instance.getPlate(cv.CarNumber, _ =>
        {
            // Listeners run before the reload starts, so they can't count on the car having its
            // plate yet.
            onGetPlate.Fire();
            cv.LoadCar();
        }, LogFailure);
    }

    public void addEng() => NakamaManager.Instance.addEngine(cv.CarNumber, NakamaManager.NewTx(), reply =>
    {
        Log.Info("Engine: " + reply.Engine);
        Log.Info($"Spent: {reply.Spent}");
        Reload();
    }, LogFailure);

    public void payTheFinee() => NakamaManager.Instance.payFine(cv.CarNumber, NakamaManager.NewTx(), reply =>
    {
        CallLog.Done(reply);
        Reload();
    }, CallLog.Refused);

    protected override void OnEnable() => svcorg = cv.cp.DefaultRecord();

    protected override void OnStart()
    {
        GetPlateBt.Clicked.Add(getPlate);
        payTheFine.Clicked.Add(payTheFinee);
        addEngine.Clicked.Add(addEng);
    }

    protected override void OnFrame()
    {
        Explain();
        OfferFine();
        OfferRegistration();
        (panelHavePlate.Active, panelDontHavePlate.Active) = (cv.stateInd == 0 && cv.HavePlate, cv.stateInd == 0 && !cv.HavePlate);
    }

    void Explain()
    {
        // Players see the part's title from the catalogue; an engine that isn't found there goes
        // by its preset name.
        var titles = Array.ConvertAll(Engines, name => Catalogue.Shipped.FindPart(PartCategory.engine, name)?.partName ?? name);
        // Advice is blank where the condition holds, and also for a model that can't be plated at
        // all, since following it would gain nothing; the header says so instead.
        string Unless(bool holds, string advice) => holds || !cantakeplate5 ? "" : advice;
        engineTxt.Text = Unless(cantakeplate1, $"install The stock engine ( {string.Join(" or ", titles)})");
        fineTxt.Text = Unless(cantakeplate2, "pay the fine");
        SuspensionTxt.Text = Unless(cantakeplate4, "repair the car");
        (headerTxt.Text, CantGetTxt.Text) = cantakeplate5 ? ("fix these problems first", "") : (NeverPlated, NeverPlated);
        AllowedEngines.Text = string.Join(" | ", titles);
    }

    void OfferFine()
    {
        var affordable = cv.fee <= pd.money;
        fineAmount.Set($"{cv.fee} hds");
        // With stateInd at 1 the panel shows even without a fine, and then reads "0 hds".
        payTheFinePanel.Active = cv.fee != 0 || cv.stateInd == 1;
        (payTheFine.Node.Active, openShopButton.Active) = (affordable, !affordable);
        sureText.Text = affordable ? "are you sure you want to pay the fines?" : "YOU DON'T HAVE ENOUGH MONEY";
    }

    void OfferRegistration()
    {
        var price = CarPrices.Registration(cv.engine_preset);
        var affordable = price <= pd.money;
        // Registering is offered only if the engine is what stands in the way and the model can be
        // plated; otherwise the player would pay for no gain.
        addEnginevPanel.Active = !cantakeplate1 && cantakeplate5;
        (addEngine.Node.Active, openShopButton2.Active) = (affordable, !affordable);
        sureTextEngine.Text = affordable
            ? $"are you sure you want add this engine for {price}hds?"
            : $"you don't have enough money , it costs {price}hds?";
    }

    /// <summary>
    /// Both are read again because a payment changes the player's money as well as the car.
    /// </summary>
    void Reload()
    {
        cv.LoadCar();
        pd.getvalues();
    }

    static void LogFailure(string code, string message) => Log.Error($"{code}: {message}");
}
