/*
 * Fills a car's card from the car and its owner's shared fields, with the sale and race parts
 * shown only while the owner offers them.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Meeting;

/// <summary>The card over a parked car: what it is, whose it is, and what its owner offers.</summary>
public sealed class CariDENTIFICATIONS : Component
{
    public Image logo = null!;
    public Label CarName = null!, CarDets = null!, SalePrice = null!, RacePrice = null!;
    public NameTag playerDet = null!;
    public Node Race = null!, sale = null!;

    carPreset? shownModel;

    /// <summary>
    /// A turboGain of 0 counts as 1. The product is cut to whole kilowatts before the division:
    /// 100.9 at gain 1 gives 100 / 0.7457, about 134.1.
    /// </summary>
    public static float Horsepower(float kilowatts, float turboGain) => (int)(kilowatts * (turboGain == 0 ? 1 : turboGain)) / 0.7457f;

    public void Show(CarBase car, in PlayerFields owner)
    {
        // Show may run repeatedly; the logo is looked up only when the model changes.
        if (shownModel != car.cp)
            (shownModel, logo.Sprite, CarName.Text) = (car.cp, Content.Find<Sprite>(car.cp.carLogo), car.cp.carname);
        CarDets.Set($"{car.engine_preset.partName}   {Horsepower(car.powernum, car.powergainTurbo):G7}hp");
        RacePrice.Set($"{owner.receOffer}hds");
        SalePrice.Set($"{owner.sellCarPrice}hds");
        (sale.Active, Race.Active) = (owner.SellCar, owner.ReadyForRace);
    }
}
