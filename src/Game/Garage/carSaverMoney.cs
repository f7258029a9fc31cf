using Dandeh.Game.Core;

namespace Dandeh.Game.Garage;

/// <summary>Asks whether to pay for the changes made to the car's tuning or paint, and saves them.</summary>
public sealed class carSaverMoney : GuardedPanel
{
    public required PlayerData pd;
    public required carValues cv;
    public required Button buttonToSave, apply;

    /// <summary>Shown instead of <see cref="apply"/> when money is short.</summary>
    public required Node shop;

    public required Label textOrg, textRed;
    public required int price;

    /// <summary>The server stored the changes.</summary>
    public readonly Signal Saved = new();

    public void opening()
    {
        var canPay = pd.money >= price;
        (apply.Node.Active, shop.Active) = (canPay, !canPay);
        textOrg.Text = canPay ? "do you want to apply the changes ?" : "you don't have enough money to apply changes";
        textRed.Text = canPay ? $"it costs  {price} hds" : $"you need  {price - pd.money} hds";
    }

    public void apply_()
    {
        if (TakePress())
            cv.ExportSaveCarMoney(price, OnAnswered);
    }

    protected override void OnStart()
    {
        buttonToSave.Clicked.Subscribe(opening);
        apply.Clicked.Subscribe(apply_);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        pd.getvalues();
    }

    void OnAnswered(bool stored)
    {
        if (!stored || IsDestroyed)
            return;
        cv.LoadCar();
        Saved.Fire();
    }
}
