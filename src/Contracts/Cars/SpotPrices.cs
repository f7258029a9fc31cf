namespace Dandeh.Contracts.Cars;

/// <summary>What the garage spots beyond the free ones cost, for the offer on screen and for the server's charge.</summary>
public static class SpotPrices
{
    const int CoinsPerStep = 10;

    /// <summary>Each spot costs a step more than the one before.</summary>
    public static int Coins(int spot) => (spot - StorageKeys.FreeSpots) * CoinsPerStep;
}
