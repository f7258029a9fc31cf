/*
 * doCalculates gathers the profile's spares into one lot per group, and ShowSelection turns lots
 * and switches into captions, question, total and button states. A changed switch runs only
 * ShowSelection, over the lots already gathered. A sale sends the server the four switch states,
 * without parts or prices, and success reloads the profile.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Shops;

/// <summary>Sells whole groups of the player's spares at half their value.</summary>
public sealed class sellInventory : GuardedPanel
{
    static readonly Color WithSpares = Color.Hex(0xB300D7, 174 / 255f), WithoutSpares = Color.Hex(0x646464, 174 / 255f);

    /// <summary>One kind of spares: its switch, its caption, and what the last gathering found of it.</summary>
    public sealed record Group(string Noun, Toggle Toggle, Label Caption)
    {
        /// <summary>
        /// Holds the result of the last doCalculates; changes to the profile don't show in it until
        /// the next one.
        /// </summary>
        public SpareLot Lot { get; set; }

        /// <summary>
        /// A switch can stay on while its group is empty; such a group is left out of the totals
        /// and the question.
        /// </summary>
        public bool IsSelected => Toggle.IsOn && Lot.Count != 0;
    }

    public required PlayerData pd;
    public required Group BodyParts, Rims, Engines, OtherParts;
    public required Label sure, ind;
    public required Button sell, openPanel;

    /// <summary>The part of <see cref="openPanel"/> whose colour says whether there is anything to sell.</summary>
    public required Graphic OpenMark;

    public int priceAll => Groups.Sum(group => group.Lot.Price);
    public int countAll => Groups.Sum(group => group.Lot.Count);
    /// <summary>
    /// With lots worth 100 and 50 and only the first switched on, this is 100 while priceAll is
    /// 150.
    /// </summary>
    public int totalPayment => Groups.Where(group => group.IsSelected).Sum(group => group.Lot.Price);
    public int totalcount => Groups.Where(group => group.IsSelected).Sum(group => group.Lot.Count);

    /// <summary>
    /// Built at the first read, when the required groups have been set. Its order is the order of
    /// the goods in the question.
    /// </summary>
    Group[] Groups => field ??= [BodyParts, Rims, Engines, OtherParts];

    public void doCalculates()
    {
        // OfType also drops nulls, so empty entries are neither counted nor priced.
        BodyParts.Lot = SpareLot.Of(Slots.Body.SelectMany(slot => pd[slot]).OfType<bodyPartsPreset>().ToList());
        (Rims.Lot, Engines.Lot, OtherParts.Lot) = (Gather(PartCategory.rim), Gather(PartCategory.engine), Gather(SpareLot.Upgrades));
        (ind.Node.Active, ind.Text) = (priceAll != 0, $"{priceAll}  hds");
        // Must follow the new lots, because it reads their counts and prices.
        ShowSelection();
    }

    public void doCalculateIfActive()
    {
        if (IsRunning)
            doCalculates();
    }

    public void onsell()
    {
        if (!TakePress())
            return;
        // Gathers again so that the panel shows the profile as it is at the press.
        doCalculates();
        NakamaManager.Instance.sellInventory(BodyParts.Toggle.IsOn, Rims.Toggle.IsOn, Engines.Toggle.IsOn, OtherParts.Toggle.IsOn,
            NakamaManager.NewTx(), Sold, CallLog.Refused);
    }

    /// <summary>Credits money outside a sale. A server refuses this unless it trusts its clients.</summary>
    public void _AddCurrency(int amount)
    {
        saveInterActions.saveOffline($"SELL ALL INVENTORY |  | {amount}", pd.coin, pd.money);
        pfVc._aMInvnt(amount, doCalculates, () =>
        {
            // The message takes the place of the total and stays until the next doCalculates.
            Log.Error("Inventory currency transaction failed after 5 attempts.");
            (ind.Node.Active, ind.Text) = (true, "Transaction failed. Please try again.");
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        doCalculates();
    }

    protected override void OnStart()
    {
        sell.Clicked.Add(onsell);
        foreach (var group in Groups)
            group.Toggle.Changed.Add(_ => ShowSelection());
    }

    SpareLot Gather(params IEnumerable<PartCategory> categories) =>
        SpareLot.Of(categories.SelectMany(category => pd[category]).Select(item => item?.Part).OfType<partsPreset>().ToList());

    void ShowSelection()
    {
        foreach (var group in Groups)
            (group.Toggle.Node.Active, group.Caption.Text) = (group.Lot.Count != 0, $"{group.Noun} (x {group.Lot.Count})");
        // Each item brings its own separator: a count of 3 with the noun "rims" gives "3 rims , ",
        // which runs straight into "for" in the question.
        var goods = string.Concat(Groups.Where(group => group.IsSelected).Select(group => $"{group.Lot.Count} {group.Noun} , "));
        // Selling depends on the selected groups, but opening the panel depends on all of them, so
        // switching everything off disables only the sale.
        sell.Node.Active = totalcount != 0;
        sure.Text = totalcount != 0
            ? $"are you sure you want to sell  {goods}for {totalPayment}hds ?" : "you don't have any parts to sell.";
        (openPanel.Interactable, OpenMark.Color) = (countAll != 0, countAll != 0 ? WithSpares : WithoutSpares);
    }

    void Sold(PartShopResponse reply)
    {
        Log.Info($"Inventory sold successfully! Qty: {reply.Qty}");
        pd.loadPlayerData();
    }
}
