/*
 * Draws one card from the values that partShop.FillCard writes into its fields. The screen builds
 * the card, fills it and then calls Calculate, so a field changed later shows only after another
 * Calculate. That method compares the player's level with levelUnlock once and passes the result
 * on, which keeps price and terms off a locked card. A click hands the item back to the shop.
 */
namespace Dandeh.Game.Shops;

/// <summary>One card of the part shop: a part with its price or offer, what is left of today's quota, and its delivery time.</summary>
public sealed class merchGijiKala : PartCard
{
    static readonly Color CoinInk = new Color32(80, 80, 80), CoinGround = new Color32(255, 175, 0);
    static readonly Color LockedTint = new Color32(255, 255, 255, 180);

    public required Label priceT, priceGray, priceOff, CountText, deliverIn, UnlockLevel;
    public required Node deliverExpress, Lock, Offer, CoinIcon, outline;
    public required Graphic background;

    /// <summary>The count's colour while purchases are left, and when none is.</summary>
    public required Color gray, red;

    public int Price, OfferPrice, levelUnlock;

    /// <summary>The daily limit (0: none), and the purchases left today.</summary>
    public int countDaily, countRemain;

    /// <summary>Seconds.</summary>
    public int deliveryTime;

    /// <summary>Priced in coins.</summary>
    public bool pbc;

    public partShop? PartShop;
    public ItemData? item;

    public static string PriceText(long amount, bool inCoins) => $"{amount} {(inCoins ? "سکه" : "hds")}";

    public static string DeliveryText(int seconds) => seconds == 0 ? "تحویل آنی" : "تحویل در " + DurationText.Full(seconds);

    public override void Calculate()
    {
        var open = PlayerData.Instance.level >= levelUnlock;
        // Money cards keep the template's colours. Nothing here restores them, so a card once
        // drawn for coins can't be refilled for money.
        if (pbc)
            (Name.Color, background.Color) = (CoinInk, CoinGround);
        (Name.Text, CoinIcon.Active) = (namee, pbc);
        (Lock.Active, UnlockLevel.Text) = (!open, open ? "" : $"نیازمند لول {levelUnlock}");
        // With a limit of 5 and 0 left the card can't be clicked; with a limit of 0 it can,
        // whatever countRemain says.
        button.Interactable = open && (countRemain > 0 || countDaily == 0);
        ShowPicture(open ? Color.White : LockedTint);
        ShowPrices(open);
        ShowTerms(open);
    }

    public override void clicked()
    {
        if (item is not null)
            PartShop?.clickOpen(item);
    }

    void ShowPrices(bool open)
    {
        // Price 1000 and OfferPrice 800 show the gray 1000 beside the 800 and hide the plain
        // price. Equal prices show the plain one alone.
        var onOffer = outline.Active = Offer.Active = open && Price != OfferPrice;
        (priceT.Node.Active, priceGray.Node.Active, priceOff.Node.Active) = (open && !onOffer, onOffer, onOffer);
        priceT.Text = priceGray.Text = open ? PriceText(Price, pbc) : "";
        priceOff.Text = open ? PriceText(OfferPrice, pbc) : "";
    }

    void ShowTerms(bool open)
    {
        CountText.Text = open && countDaily > 0 ? $"{countRemain}/{countDaily}" : "";
        CountText.Color = countRemain > 0 ? gray : red;
        deliverIn.Text = open && deliveryTime > 0 ? DeliveryText(deliveryTime) : "";
        // Zero seconds shows this badge and leaves deliverIn empty, so the two don't appear
        // together.
        deliverExpress.Active = open && deliveryTime == 0;
    }
}
