/*
 * Sells the part now shown on the car in two presses. _installp judges fit and money and prepares
 * the texts and buttons, without asking the server. _install sends the purchase, and OnInstalled
 * fits the part once the server has accepted it.
 */
using Dandeh.Game.Core;

namespace Dandeh.Game.Shops;

public sealed partial class bodyPartShop
{
    /// <summary>The first asks the question, the second answers it.</summary>
    public required Button installp, install;

    public required Node moneyshop;
    public required Label textpanel, textpanelR;

    public readonly Signal Installed = new();

    public void _installp()
    {
        if (currentPreset is not { } part)
            return;
        // Fit goes before money: for a part under which the hood is too low, neither the install
        // button nor the money shop shows.
        var (fits, canPay) = (Judge(part) != Misfit.HoodTooLow, pd.money >= part.cost);
        (install.Node.Active, moneyshop.Active) = (fits && canPay, fits && !canPay);
        (textpanel.Text, textpanelR.Text) = (fits, canPay) switch
        {
            (false, _) => ("you can't install this part , because your engine will not fit in your car with this part",
                "you've to change your engine / induction system in order to install this part"),
            (_, false) => ("you don't have enough money to install this part", $"you need {part.cost - pd.money} hds to install this part"),
            _ => ("are you sure you want to buy and install this part on your car?", $"it coast {part.cost} hds"),
        };
    }

    public void _install()
    {
        if (currentPreset is not { } part || !TakePress())
            return;
        // Slot and part are held from here on, because the player may swipe to another before the
        // reply comes.
        var slot = CAT;
        NakamaManager.Instance.installBuyBodyPart(slot.Key, part.Name, $"{cv.CarNumber}", NakamaManager.NewTx(),
            reply => OnInstalled(slot, part, reply),
            (code, message) => Log.Info($"Part purchase failed: {code} - {message}"));
    }

    void OnInstalled(BodySlot slot, bodyPartsPreset part, PartShopResponse reply)
    {
        Log.Info($"Part installed successfully! Qty: {reply.Qty}");
        if (IsDestroyed)
            return;
        // Must come before the new part is set. It clears currentcat; otherwise opening() would
        // end the preview later and put the old part back over the new one.
        EndPreview();
        cv[slot] = part;
        cv.updateBodyfull();
        opening();
        pd.loadPlayerData();
        cv.LoadCar();
        Installed.Fire();
    }
}
