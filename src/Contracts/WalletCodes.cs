/*
 * Names the wallet's amounts by short codes and lists them in All, which a new code must join by
 * hand.
 */
namespace Dandeh.Contracts;

/// <summary>The five amounts of a player's wallet.</summary>
public static class WalletCodes
{
    public const string Money = "HD";
    public const string Coins = "CO";
    public const string Cups = "CP";
    public const string Level = "LV";
    public const string Fuel = "FU";

    public static IReadOnlyList<string> All { get; } = [Money, Coins, Cups, Level, Fuel];
}
