/*
 * Trades with the player in both directions: it sells catalogue cars onto owned, empty spots, and
 * pays for cars and spare parts handed back. At start it also creates the missing sale records of
 * the dealership cars, which SellCar later consults. Purchases charge the wallet in coins or
 * money, while both kinds of buying back end in Pay, which credits money and builds the response.
 */
using System.Globalization;

namespace Dandeh.Server.Rules;

/// <summary>Sells cars onto empty spots, and buys back cars and whole groups of spares.</summary>
public sealed class CarSales : IFeature
{
    static Catalogue Catalogue => Catalogue.Shipped;

    public void Register(RuleBook rules)
    {
        rules.OnStart(StockDealership);
        rules.Call<BuyCarRequest>(RpcNames.BuyCar, SellCar);
        // The call is named from the player's side and the method from the server's, so the
        // player's sale is handled by BuyCarBack.
        rules.Call<PaidCarRequest>(RpcNames.SellCar, BuyCarBack);
        rules.Call<SellInventoryRequest>(RpcNames.SellInventory, BuySparesBack);
    }

    /// <summary>The showroom stays shut unless every one of its cars has a record.</summary>
    static void StockDealership(World world)
    {
        // Only missing records are created, so a car that was set inactive or sold out stays so
        // after a restart.
        foreach (var model in CarLots.Dealership.Where(model => world.GetSystemData<dealershipDetails>(model.carname) is null))
            world.SetSystemData(model.carname, new dealershipDetails { carName = model.carname, detailsLock = "", active = true });
    }

    static PartShopResponse SellCar(Player player, BuyCarRequest request)
    {
        var model = Catalogue.FindModel(request.Car) ?? throw Refuse(ErrorCodes.UnknownCar);
        // NumberStyles.None admits digits alone: "3" parses, while "+3", "-3" and " 3" don't. A
        // failed parse leaves spot at 0, and isNumber stops the check before that value is used.
        var isNumber = int.TryParse(request.Spot, NumberStyles.None, CultureInfo.InvariantCulture, out var spot);
        Require(isNumber && player.Profile.HasSpot(spot), ErrorCodes.InvalidSpot);
        Require(!player.SpotRecord(spot).haveCarOnSpot, ErrorCodes.SpotTaken);
        // The pattern matches only a record that exists and is inactive, so a missing record
        // doesn't block the sale.
        if (CarLots.IsInDealership(model) && player.World.GetSystemData<dealershipDetails>(model.carname) is { active: false } offSale)
            throw Refuse(offSale.soldout ? ErrorCodes.SoldOut : ErrorCodes.NotPurchasable);

        var (price, currency) = (CarPrices.Purchase(model), model.PBC ? WalletCodes.Coins : WalletCodes.Money);
        player.Wallet.Charge(price, currency);
        player.Park(spot, model.DefaultRecord());
        return new PartShopResponse { Qty = 1, Spent = price, Currency = currency, Wallet = player.Wallet.Snapshot() };
    }

    static PartShopResponse BuyCarBack(Player player, PaidCarRequest request)
    {
        var car = player.Car(request.Car);
        Require(car.fee == 0, ErrorCodes.FineUnpaid);
        // The price is worked out from the fitted parts before the spot is emptied. A part that
        // the catalogue lacks refuses the call here, while the car is still parked.
        var price = CarPrices.Resale(car.Model(), car.Part,
            slot => Catalogue.FindBodyPart(car[slot]) ?? throw Refuse(ErrorCodes.CarDataInvalid));
        player.Park(request.Car, Catalogue.EmptySpot());
        return Pay(player, new(1, price));
    }

    static PartShopResponse BuySparesBack(Player player, SellInventoryRequest request)
    {
        SpareLot[] sold =
        [
            request.BodyParts ? TakeBodyParts(player) : default,
            request.Rims ? TakeParts(player, [PartCategory.rim]) : default,
            request.Engines ? TakeParts(player, [PartCategory.engine]) : default,
            request.UpgradeParts ? TakeParts(player, SpareLot.Upgrades) : default,
        ];
        // A group that was not requested, or had no goods, counts as 0. When all of them do,
        // TakeAll has removed nothing, so refusing at this point costs the player no items.
        Require(sold.Any(lot => lot.Count > 0), ErrorCodes.NotOwned);
        return Pay(player, new(sold.Sum(lot => lot.Count), sold.Sum(lot => lot.Price)));
    }

    /// <summary>
    /// Body parts are looked up by name alone, so the slot only tells which profile list to read.
    /// </summary>
    static SpareLot TakeBodyParts(Player player) =>
        TakeAll(player, Slots.Body, slot => slot.Key, (_, name) => Catalogue.FindBodyPart(name), SpareLot.Of);

    static SpareLot TakeParts(Player player, IReadOnlyList<PartCategory> categories) =>
        TakeAll(player, categories, category => category.Key, Catalogue.FindPart, SpareLot.Of);

    /// <summary>A group without goods is not offered on screen, and stays. So does an item that the catalogue doesn't know.</summary>
    static SpareLot TakeAll<TList, TItem>(Player player, IReadOnlyList<TList> lists, Func<TList, string> keyOf,
        Func<TList, string, TItem?> find, Func<IReadOnlyCollection<TItem>, SpareLot> appraise) where TItem : Preset
    {
        var owned = lists.SelectMany(list => player.Profile.Items(keyOf(list)).Select(name => find(list, name)));
        // The spread runs the lazy query now, before the lists are emptied below, and OfType drops
        // the nulls of unknown names.
        var lot = appraise([.. owned.OfType<TItem>()]);
        if (lot.Count == 0)
            return default;
        // Removal uses the same lookup as the appraisal, so what leaves the lists is what was
        // appraised. With "a", "a" and an unknown "x" in a list, two items are appraised and "x"
        // remains.
        foreach (var list in lists)
            player.Profile.Items(keyOf(list)).RemoveAll(name => find(list, name) is not null);
        return lot;
    }

    static PartShopResponse Pay(Player player, SpareLot lot)
    {
        player.Wallet.Credit(lot.Price);
        return new PartShopResponse { Qty = lot.Count, Credited = lot.Price, Wallet = player.Wallet.Snapshot() };
    }
}
