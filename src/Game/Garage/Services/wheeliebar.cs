namespace Dandeh.Game.Garage.Services;

/// <summary>Sells a wheelie bar, and fits, removes and positions it. The car shows the working state; only a save stores it.</summary>
public sealed class wheeliebar : GuardedPanel
{
    public const int Price = PaidPrices.WheelieBar, Level = 20;

    public required PlayerData pd;
    public required carValues CV;

    // The scene's layout hands these out.
    public Slider X = null!, Y = null!, S = null!;
    public Button BUY = null!, INSTALL = null!, REMOVE = null!;
    public Node BANK = null!, buypanel = null!, adjustpanel = null!, locked = null!, buybuttons = null!;

    /// <summary>The server has stored a purchase or a setting.</summary>
    public readonly Signal Saved = new();

    public bool INSTALLED;

    /// <summary>The working state differs from the car's record.</summary>
    public bool HasChanges => CV.HaveWheelieBar && Working != Stored;

    (float, float, float, bool) Working => (X.Value, Y.Value, S.Value, INSTALLED);

    (float, float, float, bool) Stored
    {
        get => (CV.WheelieBarX, CV.WheelieBarY, CV.WheelieBars, CV.installWheelieBar);
        set => (CV.WheelieBarX, CV.WheelieBarY, CV.WheelieBars, CV.installWheelieBar) = value;
    }

    public void getvalues() => (X.Value, Y.Value, S.Value, INSTALLED) = Stored;

    public void INSTALATION(int fitted) => INSTALLED = fitted != 0;

    public void _install() => INSTALATION(1);

    public void _remove() => INSTALATION(0);

    public void _buy()
    {
        if (!TakePress())
            return;
        CV.HaveWheelieBar = CV.installWheelieBar = true;
        getvalues();
        Save(Price, undo: () => CV.HaveWheelieBar = CV.installWheelieBar = INSTALLED = false);
    }

    public void saveValues()
    {
        var before = Stored;
        Stored = Working;
        Save(0, undo: () => Stored = before);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        getvalues();
    }

    protected override void OnStart()
    {
        BUY.Clicked.Add(_buy);
        INSTALL.Clicked.Add(_install);
        REMOVE.Clicked.Add(_remove);
    }

    protected override void OnFrame()
    {
        CV.HaveWheelieBar |= CV.installWheelieBar;
        (buybuttons.Active, locked.Active) = (pd.level >= Level, pd.level < Level);
        (BUY.Node.Active, BANK.Active) = (pd.money >= Price, pd.money < Price);
        (adjustpanel.Active, buypanel.Active) = (CV.HaveWheelieBar, !CV.HaveWheelieBar);
        (INSTALL.Node.Active, REMOVE.Node.Active, CV.WheelieBar.Active) = (!INSTALLED, INSTALLED, INSTALLED);
        CV.WheelieBar.LocalPosition = CV.WheelieBar.LocalPosition with { X = X.Value, Y = Y.Value };
        CV.wbr.springRateNum = CV.wbl.springRateNum = S.Value;
    }

    /// <summary>What the server refuses is taken off the car again, or the next save would store it for nothing.</summary>
    void Save(int price, Action undo) => CV.ExportSaveCarMoney(price, stored => (stored ? Saved.Fire : undo)());
}
