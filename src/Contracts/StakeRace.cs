namespace Dandeh.Contracts;

/// <summary>The terms of a highway stake race, as the offer shows them and the server keeps them.</summary>
public static class StakeRace
{
    public const int LowestStake = 500, HighestStake = 1999;

    /// <summary>Metres of lead that decide the race.</summary>
    public const float WinningLead = 250;

    /// <summary>What the loser forfeits.</summary>
    public static int Deposit(int stake) => stake / 2;
}
