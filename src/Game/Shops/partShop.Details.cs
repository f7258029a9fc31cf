using Dandeh.Game.CarData;

namespace Dandeh.Game.Shops;

// The panel that a card opens.
public sealed partial class partShop
{
    static readonly Color PictureGround = new Color32(128, 34, 34, 200);

    public required PanelMotion PageShopDetails;

    /// <summary>Holds the panel's picture.</summary>
    public required Node transformPanelbuy;

    public required Node pnlBuy, pnlCoin;

    /// <summary>What shows when the player can't pay: a line that says so, and two ways on.</summary>
    public required Node pnlNoMoney, OpenShop, pnlBank;

    /// <summary>How much room the part takes in the engine bay.</summary>
    public required Node SpaceObj;

    public required Label SpaceTx, pnlPrice, pnlPriceDiscounted, pnlPriceDelivery;
    public required Image imageIcon;

    public override void clickOpen(ItemData item)
    {
        Select(item);
        PageShopDetails.Open();
        ShowDetails(item);
    }

    /// <summary>The panel's picture: the part's own card on dark red, its image scaled. Null if the card has no image.</summary>
    public static Node? go(float scale, Template? template, Sprite? main, Sprite? second)
    {
        if (template?.Build() is not { } card || card.Find("Image")?.Get<Image>() is not { } image)
            return null;
        card.GetOrAdd<Surface>().Color = PictureGround;
        image.Box.Height *= scale;
        (image.Sprite, image.Color) = (main, Color.White);
        Clear(image.Node);
        if (second is not null)
        {
            image.Node.Add(new Node("Image_Second").With(new Image()).Out(out Image over));
            PartPicture.ShowOver(image, over, second);
        }
        foreach (var label in card.GetAllInChildren<Label>())
            label.Color = Color.White;
        return card.Clipped().Justified(Justify.Centre).Boxed(box => box.Width = null);
    }

    static float PictureScale(partsPreset part) => part switch
    {
        { TireSpining: not null } => 1.5f,
        { BrakeDisc: not null } => 0.75f,
        { RimStaticString: not "" } => 1.5f,
        _ => 1.4f,
    };

    /// <summary>The panel stays open after a purchase, so it follows the new balance and the new quota.</summary>
    void RefreshDetails()
    {
        if (!PageShopDetails.IsOpen || currentId is not { } shown)
            return;
        ShowDetails(currentId = AllItems.FirstOrDefault(item => item.Object == shown.Object) ?? shown);
    }

    void ShowDetails(ItemData item)
    {
        Clear(transformPanelbuy);
        if (item.Object is not { } part)
            return;
        var (main, second) = PartPicture.Of(part);
        transformPanelbuy.Add(go(PictureScale(part), part.partObject, main, second));
        (imageIcon.Sprite, pnlCoin.Active) = (main, part.PBC);
        (SpaceObj.Active, SpaceTx.Text) = (part.currentengsize != 0, part.currentengsize.ToString());

        pnlPrice.Text = "قیمت: " + merchGijiKala.PriceText(item.price, part.PBC);
        pnlPriceDiscounted.Text = " قیمت با تخفیف: " + merchGijiKala.PriceText(item.discounted, part.PBC);
        pnlPriceDiscounted.Node.Active = item.discounted != item.price;
        pnlPriceDelivery.Text = merchGijiKala.DeliveryText(item.minutes * 60);

        var canPay = buyButton.Node.Active = pnlBuy.Active = (part.PBC ? pd.coin : pd.money) >= item.discounted;
        pnlNoMoney.Active = OpenShop.Active = pnlBank.Active = !canPay;
        buyButton.Interactable = item.daily == 0 || item.left > 0;
    }
}
