/*
 * Keeps the records behind a player's spots: it fills them at sign-up, sells further spots for
 * coins, stores which one is selected, and saves changes that the game reports. Both saving calls
 * go through Merge, which lays the permitted values over the stored record. The merged record is
 * then judged as driving wear or checked as a paid change before it is parked.
 */
using System.Text.Json.Nodes;

namespace Dandeh.Server.Rules;

/// <summary>Gives every spot a record, sells spots, keeps the choice of car, and merges what driving and paid tuning change.</summary>
public sealed class CarRecords : IFeature
{
    /// <summary>
    /// The names come from serialising a fresh instance of each type, so adding a serialised
    /// property to one of these types also lets clients change that value through the matching
    /// call.
    /// </summary>
    static readonly string[] WearKeys = KeysOf(new saveCarValuesprcnts()), PaidKeys = KeysOf(new saveCarValuesMoney());

    public void Register(RuleBook rules)
    {
        rules.OnSignUp(ClearSpots);
        rules.Call<CarRequest>(RpcNames.ChooseCar, Choose);
        rules.Call<TxRequest>(RpcNames.BuySpot, (player, _) => SellNextSpot(player));
        rules.Call<SaveDamageRequest<JsonObject>>(RpcNames.SaveDamage, SaveWear);
        rules.Call<SaveCarMoneyRequest<JsonObject>>(RpcNames.SaveCarMoney, SavePaidChange);
    }

    static void ClearSpots(Player player)
    {
        var empty = Catalogue.Shipped.EmptySpot().ToJson();
        for (var spot = 1; spot <= StorageKeys.Spots; spot++)
            player.WriteText(StorageKeys.Car(spot), empty);
    }

    static PartShopResponse Choose(Player player, CarRequest request)
    {
        Require(player.Profile.HasSpot(request.Car), ErrorCodes.InvalidSpot);
        player.Profile.Select(request.Car);
        return new PartShopResponse();
    }

    static PartShopResponse SellNextSpot(Player player)
    {
        // Spots count from 1, so the 0 that FirstOrDefault gives when nothing matches can only
        // mean that none is left. With spots 1, 2 and 4 owned, spot 3 is sold.
        var spot = Enumerable.Range(1, StorageKeys.Spots).FirstOrDefault(spot => !player.Profile.HasSpot(spot));
        Require(spot > 0, ErrorCodes.NoSpotsLeft);
        // Charging comes before marking the spot as bought, so a charge that throws leaves the
        // spot unsold.
        player.Wallet.Charge(SpotPrices.Coins(spot), WalletCodes.Coins);
        player.Profile.Bought(spot) = true;
        return new PartShopResponse { Spent = SpotPrices.Coins(spot), Currency = WalletCodes.Coins, Wallet = player.Wallet.Snapshot() };
    }

    static PartShopResponse SaveWear(Player player, SaveDamageRequest<JsonObject> request)
    {
        var stored = player.SpotRecord(request.Car);
        // What gets parked is the record that Judge returns, not the merged one as the client sent
        // it.
        player.Park(request.Car, DrivenWear.Judge(player, request.Car, stored, Merge(stored, request.Values, WearKeys)));
        return new PartShopResponse();
    }

    static PartShopResponse SavePaidChange(Player player, SaveCarMoneyRequest<JsonObject> request)
    {
        Require(request.Cost >= 0, ErrorCodes.InvalidCost);
        var stored = player.Car(request.Car);
        var changed = Merge(stored, request.Values, PaidKeys);
        // The check needs the record from before and after the change. Merge builds a new object,
        // so the stored one still holds the old values here.
        PaidChanges.Check(player, stored, changed, request.Cost);
        player.Park(request.Car, changed);
        player.Wallet.Charge(request.Cost);
        return new PartShopResponse { Spent = request.Cost, Wallet = player.Wallet.Snapshot() };
    }

    /// <summary>The stored record with those of the sent values that the call may change. The result must still load.</summary>
    static saveCarValues Merge(saveCarValues stored, JsonObject sent, string[] keys)
    {
        var json = JsonNode.Parse(stored.ToJson())!;
        // The loop walks the permitted names, not the sent ones, so other sent values are dropped
        // without an error. A name sent with null overwrites the stored value with null. DeepClone
        // is needed because a JsonNode that already has a parent can't be attached to another.
        foreach (var key in keys.Where(sent.ContainsKey))
            json[key] = sent[key]?.DeepClone();
        var merged = StrictJson.Read<saveCarValues>(json.ToJsonString());
        Require(FuelCode.TryParse(merged.currentFuelDet, out _), ErrorCodes.InvalidPayload, "The fuel code is malformed.");
        return merged;
    }

    static string[] KeysOf<T>(T subset) => [.. JsonNode.Parse(Json.Write(subset))!.AsObject().Select(pair => pair.Key)];
}
