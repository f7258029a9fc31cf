/*
 * Answers the calls that move parts between a player's spares, the cars and the shop. Each handler
 * turns the request's names into catalogue entries or refuses, takes the spare where one is
 * needed, and leaves fitting to FitPart or FitBodyPart, which judge whether the part fits and
 * return the old one to the spares. Settle comes last: it moves the money and reads the count and
 * wallet for the reply, so it must follow every change to the spares.
 */
namespace Dandeh.Server.Rules;

/// <summary>Fitting spares and new body parts to a car, and selling spares back to the shop. Stock parts are always to be had.</summary>
public sealed class Installing : IFeature
{
    public void Register(RuleBook rules)
    {
        rules.Call<InstallPartRequest>(RpcNames.InstallPart, InstallPart);
        rules.Call<InstallEngineRequest>(RpcNames.InstallEngine, (player, request) =>
            Install(player, request.Car, PartSlot.engine, PartOf(PartCategory.engine, request.Part)));
        rules.Call<InstallBodyPartRequest>(RpcNames.InstallBodyPart, InstallBodyPart);
        rules.Call<InstallBodyPartRequest>(RpcNames.BuyAndInstallBodyPart, BuyAndInstallBodyPart);
        rules.Call<PartRequest>(RpcNames.SellPart, SellPart);
        rules.Call<PartRequest>(RpcNames.SellBodyPart, SellBodyPart);
    }

    static PartShopResponse InstallPart(Player player, InstallPartRequest request)
    {
        var category = CategoryOf(request.Category);
        // Without a slot, the category's name is tried as one, which works only where a slot goes
        // by the same name; otherwise the client has to say which slot it means.
        var slot = Slots.FindSlot(request.Slot ?? request.Category) ?? throw Refuse(ErrorCodes.SlotRequired);
        // Engines are turned away here because they have their own call, which names no slot.
        Require(slot.Category == category && slot != PartSlot.engine, ErrorCodes.InvalidSlot);
        return Install(player, SpotOf(request.Car), slot, PartOf(category, request.Part));
    }

    static PartShopResponse Install(Player player, int spot, PartSlot slot, partsPreset part)
    {
        var car = player.Car(spot);
        // A stock part needs no spare, but its install fee is still charged below.
        if (!part.defaultpart)
            player.Take(slot.Category.Key, part.Name);
        player.FitPart(car, slot, part);
        return Settle(player, slot.Category.Key, part, spent: part.InstallFee);
    }

    static PartShopResponse InstallBodyPart(Player player, InstallBodyPartRequest request)
    {
        var (slot, part) = BodyPartOf(request.Category, request.Part);
        var car = player.Car(SpotOf(request.Car));
        // Body parts have no stock flag: a cost of 0 marks them, as it does in FitBodyPart, which
        // doesn't return such a part to the spares.
        if (part.cost != 0)
            player.Take(slot.Key, part.Name);
        player.FitBodyPart(car, slot, part);
        return Settle(player, slot.Key, part, spent: part.installcost);
    }

    /// <summary>The body shop's price includes the fitting.</summary>
    static PartShopResponse BuyAndInstallBodyPart(Player player, InstallBodyPartRequest request)
    {
        var (slot, part) = BodyPartOf(request.Category, request.Part);
        // Nothing is taken from the spares, as the part comes from the shop; the price is its cost
        // alone, without installcost.
        player.FitBodyPart(player.Car(SpotOf(request.Car)), slot, part);
        return Settle(player, slot.Key, part, spent: part.cost);
    }

    static PartShopResponse SellPart(Player player, PartRequest request)
    {
        var part = PartOf(CategoryOf(request.Category), request.Part);
        Require(!part.defaultpart, ErrorCodes.NotSellable);
        player.Take(part.Category.Key, part.Name);
        return Settle(player, part.Category.Key, part, credited: part.SellPrice);
    }

    static PartShopResponse SellBodyPart(Player player, PartRequest request)
    {
        var (slot, part) = BodyPartOf(request.Category, request.Part);
        player.Take(slot.Key, part.Name);
        // Half the price, rounded down: a part that cost 501 brings 250.
        return Settle(player, slot.Key, part, credited: part.cost / 2);
    }

    /// <summary>
    /// The quantity is what remains after the change. Refitting a part that is already on the car,
    /// if it is neither stock nor consumable, takes one spare and gives one back, so the count
    /// stays the same.
    /// </summary>
    static PartShopResponse Settle(Player player, string list, Preset part, int spent = 0, int credited = 0)
    {
        player.Wallet.Charge(spent);
        player.Wallet.Credit(credited);
        return new()
        {
            Category = list, Part = part.Name, Qty = player.Count(list, part.Name),
            Spent = spent, Credited = credited, Currency = WalletCodes.Money, Wallet = player.Wallet.Snapshot(),
        };
    }

    static int SpotOf(string car) => int.TryParse(car, out var spot) ? spot : throw Refuse(ErrorCodes.InvalidCar);

    static PartCategory CategoryOf(string name) => Slots.FindCategory(name) ?? throw Refuse(ErrorCodes.UnknownCategory);

    static partsPreset PartOf(PartCategory category, string name) =>
        Catalogue.Shipped.FindPart(category, name) ?? throw Refuse(ErrorCodes.UnknownPart);

    /// <summary>
    /// The category is checked first, so its refusal wins when both names are unknown. Whether the
    /// part suits the slot isn't checked here.
    /// </summary>
    static (BodySlot Slot, bodyPartsPreset Part) BodyPartOf(string category, string name) => (
        Slots.FindBodySlot(category) ?? throw Refuse(ErrorCodes.UnknownCategory),
        Catalogue.Shipped.FindBodyPart(name) ?? throw Refuse(ErrorCodes.UnknownPart));
}
