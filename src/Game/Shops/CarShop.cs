using Dandeh.Game.Garage;

namespace Dandeh.Game.Shops;

/// <summary>What the junkyard and the dealership share: a page per model, the locks, and a purchase onto the selected spot.</summary>
public abstract class CarShop : GuardedPanel
{
    /// <summary>The unlock level that marks a car as not released yet.</summary>
    const int UnreleasedLevel = 230;

    public required carValues cv;
    public required PlayerData pd;
    public required IReadOnlyList<carPreset> cars;

    public required SwipeList sss;
    public required Func<carPreset, Node> Page;
    public required SpriteRenderer carImage;

    // The scene's layout hands these out.
    public Label partname = null!, desciption = null!, cost = null!, unlockAt = null!, textpanel = null!, textpanelR = null!;
    public Node coinbg = null!, noCar = null!, installAndPrice = null!, lockedpanel = null!, moneyshop = null!;
    public Button buyp = null!, buy = null!;

    /// <summary>A car has been paid for, and is about to be loaded.</summary>
    public readonly Signal onBought = new();

    public bool havePart => cars.Count > 0;
    public int currenInt => sss.Current;
    public carPreset currentPreset => cars[currenInt];

    protected bool IsLevelTooLow => currentPreset.unlocklevel > pd.level;

    public virtual void opening()
    {
        (doingInterAction, coinbg.Active) = (true, false);
        sss.Content.DestroyChildren();
        sss.Content.Add(cars.Select(Page));
        After(0.01f, () => sss.Setup());
    }

    public void _buyp()
    {
        var total = CarPrices.Purchase(currentPreset);
        var (balance, wealth, unit) = currentPreset.PBC ? (pd.coin, "coins", "coins") : (pd.money, "money", "hds");
        var affordable = balance >= total;
        (buy.Node.Active, moneyshop.Active) = (affordable, !affordable);
        (textpanel.Text, textpanelR.Text) = affordable
            ? ("are you sure you want to buy  and repair this car?", $"it coast {total} {unit}")
            : ($"you don't have enough {wealth} to buy and repair this car",
                $"you need {total - balance} {unit} to  buy  and repair this car");
    }

    public void _buy()
    {
        if (!TakePress() || StorageKeys.SpotOf(cv.currentCarValuesName) is not { } spot)
            return;
        Log.Info("buying");
        NakamaManager.Instance.BuyCar(currentPreset.Name, $"{spot}", NakamaManager.NewTx(), Deliver, CallLog.Refused);
        Log.Info("saving");
    }

    protected override void OnEnable() => opening();

    protected override void OnStart()
    {
        buyp.Clicked.Add(_buyp);
        buy.Clicked.Add(_buy);
    }

    protected void ShowNothing(string priceText = "")
    {
        carImage.Node.Active = coinbg.Active = installAndPrice.Active = lockedpanel.Active = false;
        (partname.Text, desciption.Text, cost.Text) = ("", "", priceText);
    }

    protected void ShowCar(string pictureSuffix = "")
    {
        var model = currentPreset;
        (carImage.Node.Active, noCar.Active) = (true, false);
        carImage.Sprite = Content.Load<Sprite>($"Cars/{model.carJunkString}/{model.carJunkString}{pictureSuffix}");
        (partname.Text, desciption.Text) = (model.carname, model.carDetailsEn);
    }

    /// <summary>The price, and either the way to buy or what stands against it.</summary>
    protected void ShowOffer()
    {
        var model = currentPreset;
        var obstacle = !IsLevelTooLow ? cv.haveCarOnSpot ? " select an empty spot." : ""
            : model.unlocklevel < UnreleasedLevel ? $"unlock at level  {model.unlocklevel}"
            : "avalable in the next update";
        (installAndPrice.Active, lockedpanel.Active, unlockAt.Text) = (obstacle == "", obstacle != "", obstacle);
        coinbg.Active = model.PBC;
        cost.Text = model.costRepair == 0 ? $"{model.cost}" : $"{model.cost} + {model.costRepair}";
    }

    void Deliver(PartShopResponse reply)
    {
        CallLog.Done(reply);
        // First, because a quick server's reply can finish the load before it returns.
        onBought.Fire();
        pd.loadPlayerData();
        cv.LoadCar();
        sss.Setup(currenInt);
    }
}
