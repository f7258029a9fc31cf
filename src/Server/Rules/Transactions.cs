using System.Text.Json;

namespace Dandeh.Server.Rules;

/// <summary>The currency change that has no call of its own, with the storage objects that go with it.</summary>
public sealed class Transactions : IFeature
{
    public void Register(RuleBook rules) => rules.Call<SaveTransactionRequest>(RpcNames.SaveTransaction, Save);

    /// <summary>The request's level is not checked: level locks are open in this game.</summary>
    static PartShopResponse Save(Player player, SaveTransactionRequest request)
    {
        var (currency, amount) = request.Amount;
        Require(WalletCodes.All.Contains(currency) && currency != WalletCodes.Level, ErrorCodes.InvalidInput, "No such currency.");
        Require(amount <= 0 || player.World.Options.AllowClientCredit, ErrorCodes.CreditNotAllowed);
        if (amount > 0)
            player.Wallet.Credit(amount, currency);
        else
            player.Wallet.Charge(-amount, currency);
        foreach (var item in request.Storage)
        {
            Require(item is not null, ErrorCodes.InvalidPayload);
            var json = item.value is JsonElement { ValueKind: JsonValueKind.String } text ? text.GetString()! : Json.Write(item.value);
            player.WriteAsClient(item.collection, item.key, json, StoredObject.Everyone, StoredObject.OwnerOnly);
        }
        return new PartShopResponse { Currency = currency, Wallet = player.Wallet.Snapshot() };
    }
}
