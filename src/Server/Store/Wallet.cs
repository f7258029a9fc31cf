/*
 * Reads and writes one user's amounts directly in the wallets table, a row per code, with no
 * balance cached here. The named properties, Charge and Credit go through the indexer, whose
 * setter also notes the code in Changed.
 */
namespace Dandeh.Server.Store;

/// <summary>One player's five amounts, by their <see cref="WalletCodes"/>. None goes below zero.</summary>
public sealed class Wallet
{
    readonly Database database;
    readonly string user;
    readonly HashSet<string> changed = [];

    internal Wallet(Database database, string user) => (this.database, this.user) = (database, user);

    public long this[string code]
    {
        get => database.Value<long>($"SELECT amount FROM wallets WHERE user = {user} AND code = {code}");
        set
        {
            // Inserts the row or overwrites it; the table's CHECK rejects a negative value.
            database.Run($"REPLACE INTO wallets VALUES ({user}, {code}, {value})");
            changed.Add(code);
        }
    }

    /// <summary>The codes that this transaction has set.</summary>
    public IReadOnlySet<string> Changed => changed;

    public long Money { get => this[WalletCodes.Money]; set => this[WalletCodes.Money] = value; }
    public long Coins { get => this[WalletCodes.Coins]; set => this[WalletCodes.Coins] = value; }
    public long Cups { get => this[WalletCodes.Cups]; set => this[WalletCodes.Cups] = value; }
    public long Level { get => this[WalletCodes.Level]; set => this[WalletCodes.Level] = value; }
    public long Fuel { get => this[WalletCodes.Fuel]; set => this[WalletCodes.Fuel] = value; }

    /// <summary>Refuses the call when the amount is negative or more than the player has.</summary>
    public void Charge(long amount, string code = WalletCodes.Money)
    {
        var balance = this[code];
        // Without this, -5 would pass the balance test below and add 5.
        Require(amount >= 0, ErrorCodes.InvalidAmount);
        Require(amount <= balance, ErrorCodes.NoEnoughMoney, $"{amount} {code} needed, {balance} available.");
        this[code] = balance - amount;
    }

    public void Credit(long amount, string code = WalletCodes.Money)
    {
        var balance = this[code];
        // Compares by subtraction because balance + amount could overflow: a balance 10 short of
        // long.MaxValue accepts 10 and refuses 11.
        Require(amount >= 0 && amount <= long.MaxValue - balance, ErrorCodes.InvalidAmount);
        this[code] = balance + amount;
    }

    public WalletData Snapshot() => new() { HD = Money, LV = Level, CP = Cups, CO = Coins };
}
