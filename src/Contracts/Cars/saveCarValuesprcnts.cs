namespace Dandeh.Contracts.Cars;

/// <summary>The part of a car record that driving changes, sent with "save_damage".</summary>
public sealed class saveCarValuesprcnts
{
    public float fee, currentdamage, currenthealth, currentnNos = 1, cleanliness = 1, ftirePercent = 1, rtirePercent = 1;
    public string? currentFuelDet = "1,x,x,x,x,x,x";
    public float coolantpercent = 1, oilPercent = 1;
    public int stateInd;
    public float rPenuPressur, fPenuPressur;
}
