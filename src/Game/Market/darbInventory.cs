namespace Dandeh.Game.Market;

/// <summary>The player's spare units of one part, as something to sell.</summary>
public sealed class darbInventory
{
    public required partsPreset pp;
    public required string Catagory;
    public int Qty;

    /// <summary>The main picture, and the one drawn over it.</summary>
    public Sprite? sprite1, sprite2;
}
