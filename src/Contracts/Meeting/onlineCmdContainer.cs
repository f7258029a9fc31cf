using System.Security.Cryptography;

namespace Dandeh.Contracts.Meeting;

/// <summary>One event of the meeting's feed. An entry of the feed is its JSON, encrypted.</summary>
public sealed record onlineCmdContainer
{
    /// <summary>The sender's running number, which tells equal commands apart.</summary>
    public int UniqueId;
    public string? sender, receiver;
    public int price;
    public string? desc;
    public bool message, report, enter, exit, raceRec, RaceAcp, SellCar, BuyCar, Like, Donate;

    /// <summary>Null for an entry that doesn't decrypt or parse.</summary>
    public static onlineCmdContainer? Open(string entry)
    {
        try
        {
            return entry == "" ? null : Json.TryRead<onlineCmdContainer>(SimpleAES.DecryptString(entry));
        }
        catch (Exception damaged) when (damaged is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public string Seal() => SimpleAES.EncryptString(Json.Write(this));
}
