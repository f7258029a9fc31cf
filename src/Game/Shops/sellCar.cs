/*
 * sellp words the question and shows the sell button only when the spot has a car with no fee due,
 * and selll sends the sale to the server. Profile and car are reloaded only in the success
 * callback, so a refused sale changes nothing here.
 */
using Dandeh.Game.Garage;

namespace Dandeh.Game.Shops;

/// <summary>Sells the car of the selected spot with everything on it.</summary>
public sealed class sellCar : GuardedPanel
{
    public required carValues cv;
    public required PlayerData pd;
    public required Button sell;
    public required Label textNormal, textmoney;

    /// <summary>
    /// Worked out again at each read, so the text written by sellp holds the price of that moment.
    /// </summary>
    public int price => cv.cp is null ? 0 : CarPrices.Resale(cv.cp, slot => cv[slot], slot => cv[slot]);

    public void sellp()
    {
        sell.Node.Active = cv.haveCarOnSpot && cv.fee == 0;
        (textNormal.Text, textmoney.Text) = !cv.haveCarOnSpot ? (" you dont have a car on this spot", "")
            : cv.fee != 0 ? ("go to police station and pay the fines first", "")
            : ("are you sure you want to sell this car?", $"{price} hds");
    }

    public void selll()
    {
        if (TakePress())
            NakamaManager.Instance.sellCar(cv.CarNumber, NakamaManager.NewTx(), Sold, CallLog.Refused);
    }

    protected override void OnStart() => sell.Clicked.Add(selll);

    void Sold(PartShopResponse reply)
    {
        Log.Info($"Car sold successfully! Qty: {reply.Qty}");
        pd.loadPlayerData();
        cv.LoadCar();
    }
}
