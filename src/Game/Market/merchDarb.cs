using Dandeh.Game.Shops;

namespace Dandeh.Game.Market;

/// <summary>One card of the market: a lot with its price, its seller and its age.</summary>
public sealed class merchDarb : PartCard
{
    public required Label senderName, priceTXT, timeListedTXT, count;

    public long Price;
    public int qty;

    /// <summary>The age of the listing, in seconds.</summary>
    public int deliveryTime;

    public string nameLister = "";
    public darbShop? PartShop;
    public ItemDataDarb? item;

    public static string GetTimeAgo(long seconds) => DurationText.Ago(seconds);

    public override void Calculate()
    {
        button.Interactable = PartShop is not null && item is not null;
        Name.Text = string.IsNullOrWhiteSpace(namee) ? item?.part ?? "" : namee;
        count.Text = qty < 2 ? "" : $"x {qty}";
        (senderName.Text, priceTXT.Text, timeListedTXT.Text) = (nameLister, $"{Price} hds", GetTimeAgo(deliveryTime));
        ShowPicture(Color.White);
    }

    public override void clicked()
    {
        if (item is not null)
            PartShop?.clickOpen(item);
    }
}
