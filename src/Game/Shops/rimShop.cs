/*
 * On enabling, the panel refreshes the profile values, spawns a card for each rim of the chosen
 * brand and sets up the swipe list. From then on each frame takes the card at the list's current
 * position as the current rim, and both buttons act on that rim. buyp_ only words the question and
 * picks between the buy button and the money shop. buy_ adds the rim to the spares at once, then
 * asks the server, and a refusal takes it out again.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Core;
using Dandeh.Game.Garage;

namespace Dandeh.Game.Shops;

/// <summary>Sells the rims of one brand, for money or coins. A bought rim goes to the spares.</summary>
public sealed class rimShop : GuardedPanel
{
    static readonly Color MoneyInk = Color.Grey(0.2627451f);

    public required PlayerData pd;

    /// <summary>The rim cards of each brand.</summary>
    public required IReadOnlyList<IReadOnlyList<Template>> Brands;

    public required SwipeList sss;
    public required Node coinbg, isInLevel, notInLevel, moneyshop;
    public required Label cost, level, textpanel, textpanelR;

    /// <summary>The first asks the question, the second answers it.</summary>
    public required Button buyp, buy;

    public readonly Signal Bought = new();

    /// <summary>From 1; another number keeps the rims last shown.</summary>
    public int brand;

    public IReadOnlyList<Template> parts = [];
    public partsPreset? currentPreset;

    Node partsParent => sss.Content;

    public void buyp_()
    {
        if (currentPreset is not { } rim)
            return;
        // Zero or less means it can be afforded: a price of 500 against 300 in hand gives 200 and
        // leads to the money shop, while 500 against 500 gives 0 and shows the buy button.
        var (missing, unit) = rim.PBC ? (rim.partCoast - pd.coin, "coins") : (rim.partCoast - pd.money, "hds");
        (buy.Node.Active, moneyshop.Active) = (missing <= 0, missing > 0);
        (textpanel.Text, textpanelR.Text) = missing > 0
            ? ($"you don't have enough {(rim.PBC ? "coins" : "money")} to buy this item", $"you need {missing}   {unit}")
            : ("are you sure you want to buy this item", $"it cost {rim.partCoast}   {unit}");
    }

    public void buy_()
    {
        if (currentPreset is not { } rim || !TakePress())
            return;
        // The index the new rim is about to get: with 3 spares it is 3, and the failure callback
        // looks for the rim there.
        var owned = pd.rim_preset.Count;
        pd.rim_preset.Add(rim.partObject);
        NakamaManager.Instance.BuyPart(PartCategory.rim.Key, rim.Name, NakamaManager.NewTx(), OnBought, (code, message) =>
        {
            Log.Info($"Part purchase failed: {code} - {message}");
            // A profile load in the meantime has already taken it out.
            if (pd.rim_preset.ElementAtOrDefault(owned) == rim.partObject)
                pd.rim_preset.RemoveAt(owned);
        });
    }

    protected override void OnStart()
    {
        buy.Clicked.Subscribe(buy_);
        buyp.Clicked.Subscribe(buyp_);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        coinbg.Active = false;
        pd.getvalues();
        // Brand 1 is index 0. Brand 0 asks for index -1, which yields null here instead of
        // throwing, so parts stays as it was.
        parts = Brands.ElementAtOrDefault(brand - 1) ?? parts;
        foreach (var card in parts)
            card.Spawn(partsParent);
        sss.Setup();
    }

    /// <summary>
    /// OnEnable spawns the cards anew, so cards left here would pile up beside them.
    /// </summary>
    protected override void OnDisable() => partsParent.DestroyChildren();

    protected override void OnFrame()
    {
        // Without cards there is no panel to index, and currentPreset keeps its last value.
        if (sss.Count == 0)
            return;
        var rim = currentPreset = sss.Panels[sss.Current].Require<partpresetcontainer>().pp;
        // Reaching the level is enough: a level 5 rim is unlocked at level 5.
        var locked = rim.partLvl > pd.level;
        (coinbg.Active, isInLevel.Active, notInLevel.Active) = (rim.PBC, !locked, locked);
        level.Set($"unlock at level {rim.partLvl}");
        cost.Set($"{rim.partCoast}{(rim.PBC ? "" : "  hds")}");
        cost.Color = rim.PBC ? Color.White : MoneyInk;
    }

    void OnBought(PartShopResponse reply)
    {
        Log.Info($"Part bought successfully! Qty: {reply.Qty}");
        // The reply can arrive after the panel is gone.
        if (IsDestroyed)
            return;
        pd.loadPlayerData();
        Bought.Fire();
    }
}
