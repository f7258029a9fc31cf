/*
 * Sells nitrous in two steps: the first press asks and, if the money suffices, reveals the
 * matching confirm button, which changes the car and has it saved at the price. OnEnable copies
 * the car's values to the widgets, and from then on OnFrame writes the slider back to the car, so
 * the car must hold its values first. A refused save puts the earlier values back.
 */
namespace Dandeh.Game.Garage.Services;

/// <summary>Fits a nitrous kit, refills its bottle and sets its pressure. Enable it once the car has loaded.</summary>
public sealed class nosShop : Component
{
    public const int KitPrice = PaidPrices.NosKit, RefillPrice = PaidPrices.NosRefill;

    const float FullBottle = PaidPrices.FullBottle;

    public required PlayerData pd;
    public required carValues cv;

    // The scene's layout hands these out.
    public Button installp = null!, install = null!, refillp = null!, refill = null!;
    public Node moneyshop = null!, dontHaveNos = null!, haveNos = null!;
    public Label text = null!, pressureT = null!, percentageT = null!;
    public Slider pressureS = null!;
    public Bar nosPercentage = null!;

    /// <summary>The server has stored a purchase.</summary>
    public readonly Signal eevent = new();

    /// <summary>The pressure slider is live.</summary>
    bool someRandomBoolForSomething;

    public void installp_() => Ask(install, KitPrice,
        $"are you sure you want to install nos setup on this car for {KitPrice} hds ?",
        "you don't have enough money to install  nos setup");

    public void refillp_() => Ask(refill, RefillPrice,
        $"are you sure you want to refill the nos bottle for  {RefillPrice} hds ?",
        "you don't have enough money to refill the nos bottle");

    public void install_() => FillBottle(KitPrice, pressure: 1);

    public void refill_() => FillBottle(RefillPrice, cv.nospressure);

    protected override void OnEnable()
    {
        // Read once per enabling: a kit bought while the panel is open sets the pressure to 1, and
        // a slider that was never loaded from the car must not overwrite it.
        someRandomBoolForSomething = cv.haveNos;
        (haveNos.Active, dontHaveNos.Active, refillp.Node.Active) = (cv.haveNos, !cv.haveNos, cv.currentnNos != FullBottle);
        if (!cv.haveNos)
        {
            pd.getvalues();
            return;
        }
        // Has to come before the next frame, which copies the slider into the car.
        pressureS.SetSilently(cv.nospressure);
        nosPercentage.Fill = cv.currentnNos / FullBottle;
        percentageT.Set($"{cv.currentnNos / FullBottle * 100:F0}%");
    }

    protected override void OnStart()
    {
        install.Clicked.Add(install_);
        installp.Clicked.Add(installp_);
        refill.Clicked.Add(refill_);
        refillp.Clicked.Add(refillp_);
    }

    protected override void OnFrame()
    {
        if (!someRandomBoolForSomething)
            return;
        cv.nospressure = pressureS.Value;
        // The slider's 0.5 reads as 100%, and 1 as 200%.
        pressureT.Set($"{pressureS.Value * 200:F0}%");
    }

    void Ask(Button yes, int price, string question, string refusal)
    {
        var affordable = pd.money >= price;
        // Both go off first, so that a confirm button left from the other question can't stay on.
        install.Node.Active = refill.Node.Active = false;
        (yes.Node.Active, moneyshop.Active, text.Text) = (affordable, !affordable, affordable ? question : refusal);
    }

    /// <summary>A refused purchase is taken off the car again, or the next save would store it for nothing.</summary>
    void FillBottle(int price, float pressure)
    {
        // Taken before the car is changed, because the reply comes later and needs the old values
        // to restore.
        var before = (cv.haveNos, cv.vc.nos.charge, cv.currentnNos, cv.nospressure);
        (cv.haveNos, cv.vc.nos.charge, cv.nospressure) = (true, FullBottle, pressure);
        cv.ExportSaveCarMoney(price, stored =>
        {
            if (stored)
                eevent.Fire();
            else
                (cv.haveNos, cv.vc.nos.charge, cv.currentnNos, cv.nospressure) = before;
        });
    }
}
