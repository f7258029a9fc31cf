namespace Dandeh.Contracts.Stored;

/// <summary>Whether a dealership car is on sale. It lies in "System_Data" under the car's display name.</summary>
public sealed class dealershipDetails
{
    public string? carName;

    /// <summary>Shown while the car is not on sale.</summary>
    public string? detailsLock;

    /// <summary>A car that is neither on sale nor sold out stands under a cover.</summary>
    public bool active, soldout;
}
