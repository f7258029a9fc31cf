using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Serialization;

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

    /// <summary>Metres ahead of the player at which a new rival is placed, once the last race has ended.</summary>
    public const float RivalPlacedAhead = 100;

    /// <summary>The least that a player gains on a new rival before it can offer a race.</summary>
    public const float LeastApproach = RivalPlacedAhead - OfferedWithin;

    /// <summary>
    /// Metres per second that a rival can be held to while the lead counts: one stuck behind traffic with both lanes beside it
    /// taken brakes as hard as it must, and one that leaves the road keeps the place where it left it.
    /// </summary>
    public const float SlowestRival = 0;

    /// <summary>What the loser forfeits.</summary>
    public static int Deposit(int stake) => stake / 2;

    /// <summary>
    /// The server's count of the player's stake races, which it alone writes and its owner alone reads: the game draws the next
    /// rival's stake from it, so that the offer shows the stake that the server will hold.
    /// </summary>
    public const string Collection = "highway", Key = "stake_races";

    /// <summary>
    /// The stake of the player's race that the server starts after <paramref name="started"/> others, evenly from the lowest to the
    /// highest: both sides work it out from what both know, and nobody chooses it.
    /// </summary>
    public static int Drawn(string playerId, int started)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes($"{playerId}/{started}"));
        return LowestStake + (int)(BinaryPrimitives.ReadUInt64LittleEndian(hash) % (HighestStake - LowestStake + 1));
    }
}

/// <summary>How many stake races the server has started for the player.</summary>
public sealed record StakeRaces([property: JsonPropertyName("started")] int Started);
