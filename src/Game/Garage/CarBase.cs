namespace Dandeh.Game.Garage;

/// <summary>What the player's car and a rival's have in common: the values of a car record, applied to physics and sprites.</summary>
public abstract partial class CarBase : Component
{
    /// <summary>The record last applied, or last built for a save.</summary>
    public saveCarValues? savefile;

    /// <summary>Fires whenever a record has been put on the car.</summary>
    public readonly Signal Applied = new();

    // Engine and gearbox tuning.
    public float revlimiterRpmAdjusted, revlimiterDurationAdjusted, nospressure, ttrpm, finalRatio, reverseRatio, centerdiffRatio;
    public float stRatio, ndRatio, rdRatio, frthRatio, ffthRatio, sxthRatio, svnthRatio, eigthRatio, ninthRatio, tnthRatio;

    // Brakes, suspension and wheels. A wheel size is the tyre's radius in metres.
    public float fwBrakePower, fwHBrakePower, fwtoe, fwcaster, fwcamber, fwheight, fwspringrate, fwmovement, fwbump, fwrebound;
    public float rwBrakePower, rwHBrakePower, rwtoe, rwcaster, rwcamber, rwheight, rwspringrate, rwmovement, rwbump, rwrebound;
    public float fwheelsize, frimSize, fwPressure, fPenuPressur;
    public float rwheelsize, rrimSize, rwPressure, rPenuPressur;

    public bool haveNos, HaveWheelieBar, installWheelieBar;
    public float currentnNos, WheelieBarX = -3.31f, WheelieBarY = -0.46f, WheelieBars = 15000;

    /// <summary>Engine wear and body damage: 0 is new, 1 is destroyed.</summary>
    public float currentdamage, currenthealth;

    /// <summary>1 is clean; above that it is polished.</summary>
    public float cleanliness;

    /// <summary>What is left of tyres and fluids, 0 to 1.</summary>
    public float ftirePercent, rtirePercent, coolantpercent = 1, oilPercent = 1;

    /// <summary>Litres in the tank, and the factors of its additives.</summary>
    public float currentFuel, powerAdv, damageAdv, heatAdv, reapAdv, knockAdv, consumeAdv;
    public string? currentFuelDet = FuelCode.Default;

    /// <summary>The seven fuel fields as one value.</summary>
    public FuelCode Fuel
    {
        get => new(currentFuel, powerAdv, damageAdv, heatAdv, reapAdv, knockAdv, consumeAdv);
        set => (currentFuel, powerAdv, damageAdv, heatAdv, reapAdv, knockAdv, consumeAdv) = value;
    }
}
