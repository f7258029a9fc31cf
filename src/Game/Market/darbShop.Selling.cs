/*
 * Turns the spare parts in the player's profile into sell rows and sends the chosen offer to the
 * server. SparesOfProfile counts the parts, BuildMyInventoryFromPlayerData keeps them in
 * myInventory and spawns a row for each entry, and a row calls back through listItem. A successful
 * reply lowers the local count before the profile, own listings and market are read again; a
 * failed one leaves the inventory alone.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Market;

// The player's spare parts, and putting one on sale.
public sealed partial class darbShop
{
    const string ListTag = "[darbShop][MARKET_LIST_ITEM] ";

    public required Template invntPrefab;

    /// <summary>Holds the sell rows, and nothing else.</summary>
    public required Node myInventoryTransform;

    /// <summary>Shown while there is no sell row, and while there is no history or delivery row.</summary>
    public required Node objDontHaveInvnt, objDontHavePending;

    public List<darbInventory> myInventory = [];

    /// <summary>
    /// True from sending until the reply or failure, so that a second press can't offer the same
    /// units again. Both callbacks have to clear it, or listItem would go on refusing.
    /// </summary>
    bool isListingInventoryItem;

    public void BuildMyInventoryFromPlayerData()
    {
        myInventory = SparesOfProfile();
        Log.Info($"[darbShop][MY_INVENTORY] Entries: {myInventory.Count}.");
        RebuildMyInventoryUI();
    }

    /// <summary>Rebuilds the rows only if the spares have changed, so that a reloaded profile doesn't wipe a half-typed price.</summary>
    public void FollowProfile()
    {
        // Reduces an entry to its part and count. Comparing the entries themselves would find a
        // change each time, since SparesOfProfile makes new objects.
        static (partsPreset, int) Holding(darbInventory entry) => (entry.pp, entry.Qty);

        if (!SparesOfProfile().Select(Holding).SequenceEqual(myInventory.Select(Holding)))
            BuildMyInventoryFromPlayerData();
    }

    public void listItem(darbInventory item, int price, int count)
    {
        // Checked before anything is sent, whatever the row has checked already: with 3 owned, a
        // count of 4 or 0 is refused here.
        if (isListingInventoryItem)
            Log.Warning(ListTag + "Another listing request is already in progress.");
        else if (item.pp.defaultpart)
            Log.Error(ListTag + $"Default part cannot be listed. preset='{item.pp.Name}'.");
        else if (price <= 0)
            Log.Error(ListTag + $"Price must be greater than zero. price={price}.");
        else if (count <= 0 || count > item.Qty)
            Log.Error(ListTag + $"Invalid quantity. ownedQty={item.Qty}, requestedQty={count}.");
        else
            SendListing(item, price, count);
    }

    /// <summary>
    /// Derives both notices from the containers in each frame, so code that adds or clears rows
    /// needn't update them.
    /// </summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        (objDontHaveInvnt.Active, objDontHavePending.Active) = (IsEmpty(myInventoryTransform), IsEmpty(deliveryTransform));
    }

    static darbInventory NewEntry(PartCategory category, partsPreset part, int units)
    {
        // A missing main picture is only logged; the part still gets its entry and can be sold.
        var (main, over) = PartPicture.Of(part);
        if (main is null)
            Log.Warning($"[darbShop][MY_INVENTORY_SPRITE] Main sprite was not found. preset='{part.Name}'.");
        return new() { pp = part, Catagory = category.ToString(), Qty = units, sprite1 = main, sprite2 = over };
    }

    /// <summary>
    /// Cards without a part and default parts drop out, and the rest are counted within each
    /// category: cards A, A and B give A with 2 units and B with 1. A category without spares adds
    /// no entry.
    /// </summary>
    List<darbInventory> SparesOfProfile() =>
    [
        .. from category in Slots.Categories
           from units in pd[category].Select(card => card.Part).OfType<partsPreset>().Where(part => !part.defaultpart).CountBy(part => part)
           select NewEntry(category, units.Key, units.Value),
    ];

    void RebuildMyInventoryUI()
    {
        Clear(myInventoryTransform);
        foreach (var entry in myInventory)
            invntPrefab.Spawn(myInventoryTransform).Require<DarbItemInventory>().SetData(this, entry);
    }

    void SendListing(darbInventory item, int price, int count)
    {
        var (category, part) = (item.Catagory.Trim().ToLowerInvariant(), ItemNames.NormalizeItemName(item.pp.Name));
        var tx = NakamaManager.NewTx();
        var request = $"category='{category}', part='{part}', qty={count}, price={price}, tx={tx}";
        // Set before the call, so that even a callback that ran at once would find it set and
        // could clear it for good.
        isListingInventoryItem = true;
        Log.Info(ListTag + "Request started. " + request);
        Server.marketListItem(category, part, count, price, tx,
            WhileAlive<MarketListItemResponse>(reply => TakeListing(reply, item, count)),
            (code, message) =>
            {
                isListingInventoryItem = false;
                Log.Error(ListTag + $"Failed. {request}, error={code}, message={message}.");
            });
    }

    void TakeListing(MarketListItemResponse reply, darbInventory item, int count)
    {
        isListingInventoryItem = false;
        Log.Info(ListTag + $"Success. response={Json.Write(reply)}.");
        // Takes the listed units off without waiting for the reloaded profile: 5 less 2 leaves 3,
        // and an entry that reaches 0 loses its row.
        item.Qty = Math.Max(item.Qty - count, 0);
        myInventory.RemoveAll(entry => entry.Qty == 0);
        RebuildMyInventoryUI();
        RefreshAfterChange();
    }

    /// <summary>Listing a part and taking it back both change the spares, the own listings and the market.</summary>
    void RefreshAfterChange()
    {
        pd.loadPlayerData();
        GetMyMarketItems();
        downloadFromServer();
    }
}
