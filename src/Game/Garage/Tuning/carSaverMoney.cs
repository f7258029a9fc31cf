namespace Dandeh.Game.Garage.Tuning;

/// <summary>Asks for the price of a workshop's tuning and, on a yes, has the car's values stored for it.</summary>
public sealed class carSaverMoney : GuardedPanel
{
    public required PlayerData pd;
    public required carValues cv;
    public required Button buttonToSave, apply;
    public required Node shop;
    public required Label textOrg, textRed;
    public required int price;

    /// <summary>The server has stored and charged the change.</summary>
    public readonly Signal Saved = new();

    public void opening()
    {
        var affordable = pd.money >= price;
        (apply.Node.Active, shop.Active) = (affordable, !affordable);
        (textOrg.Text, textRed.Text) = affordable
            ? ("do you want to apply the changes ?", $"it costs  {price} hds")
            : ("you don't have enough money to apply changes", $"you need  {price - pd.money} hds");
    }

    public void apply_()
    {
        if (TakePress())
            cv.ExportSaveCarMoney(price, stored => (stored ? Saved : null)?.Fire());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pd.getvalues();
    }

    protected override void OnStart()
    {
        buttonToSave.Clicked.Add(opening);
        apply.Clicked.Add(apply_);
    }
}
