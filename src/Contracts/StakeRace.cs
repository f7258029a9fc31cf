namespace Dandeh.Contracts;

/// <summary>The terms of a highway stake race, as the offer shows them and the server keeps them.</summary>
public static class StakeRace
{
    public const int LowestStake = 500, HighestStake = 1999;

    /// <summary>Metres of lead that decide the race.</summary>
    public const float WinningLead = 250;

    /// <summary>Metres along the road within which the rival offers the race.</summary>
    public const float OfferedWithin = 3;

    /// <summary>The least lead that a winner has gained since the offer was taken.</summary>
    public const float LeastLeadGained = WinningLead - OfferedWithin;

    /// <summary>What the loser forfeits.</summary>
    public static int Deposit(int stake) => stake / 2;
}
