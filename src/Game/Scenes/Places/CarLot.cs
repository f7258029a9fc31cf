using Dandeh.Game.Audio;
using Dandeh.Game.Garage;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The frame of the two car shops: the model on show, the row of models under it, the price and the purchase.</summary>
public sealed class CarLot
{
    const float CardWidth = 200, LogoSize = 44;

    /// <summary>A newly chosen car rolls in from this many metres behind, closing this share of the gap per second.</summary>
    const float RollIn = 1.2f, RollRate = 9;

    /// <summary>Metres of shadow under the tyres in a model's picture.</summary>
    const float ShadowDepth = 0.09f;

    public readonly SwipeList Models;
    public readonly SpriteRenderer Picture = new();
    public readonly Node Stand = new("Stand");

    readonly GameScreen screen;

    public CarLot(GameScreen screen, string backdrop)
    {
        this.screen = screen;
        // The player's own car only says whether the spot is taken, and stays out of sight.
        Car = screen.AddCar();
        Car.Node.At(0, -100, 0);
        screen.Root.Add(Kit.Backdrop(backdrop, Place.BayX, Place.BayY, Place.Zoom, keepsWidth: true), Stand.EveryFrame(Roll));
        Stand.Add(new Node("Model") { LocalEuler = new(0, -90, 0) }.With(Picture));
        screen.Show(Kit.Swipe(out Models).Anchored(Anchor.BottomEdge).Margin(new(Right: Place.PanelWidth + Theme.Margin)));
        Models.PanelChanged.Add(_ => Stand.LocalPosition = new(0, 0, -RollIn));
    }

    public carValues Car { get; }

    public static Node Page(carPreset model) =>
        Kit.Row(Kit.Picture(model.carLogo).Sized(LogoSize, LogoSize), Kit.Figure(model.carname, Theme.HeadingSize))
            .Named(model.carname).Justified(Justify.Centre).On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.Gap).Sized(CardWidth);

    /// <summary>The foot of the panel: the price, then the buy button or the reason why there is none.</summary>
    public Node Offer(CarShop shop)
    {
        var dialog = new PayDialog(screen, "خرید ماشین");
        (shop.textpanel, shop.textpanelR, shop.moneyshop, shop.buy) = (dialog.Question, dialog.Price, dialog.Shop, dialog.Yes());
        var price = Kit.Row(
            Kit.Picture("kit/coin").Sized(Theme.IconSize, Theme.IconSize).As(out shop.coinbg),
            Kit.Picture("kit/money").Sized(Theme.IconSize + Theme.SmallGap, Theme.IconSize).ShownWhen(() => !shop.coinbg.Active),
            Kit.Figure("", Theme.HeadingSize).Out(out shop.cost)).LeftToRight().Gap(Theme.SmallGap);
        var terms = Kit.Muted().Grow().Showing(() => shop is { havePart: true, currentPreset.costRepair: > 0 } ? "قیمت + بازسازی" : "قیمت");
        Celebrate(shop);
        return Kit.Column(
            Kit.Row(terms, price).ShownWhen(() => shop.cost.Text != ""),
            Kit.MainButton("خرید", dialog.Motion.Open, "cart").Shortcut(Key.Enter).As(out shop.installAndPrice).Out(out shop.buyp),
            Lock(shop).As(out shop.lockedpanel));
    }

    /// <summary>Opens the shop when the spot is known.</summary>
    public void Open(CarShop shop)
    {
        shop.Enabled = false;
        screen.Root.Add(new Node("Shop").With(shop));
        Car.onFirstLoad.Add(() => shop.Enabled = true);
    }

    Node Lock(CarShop shop) => Kit.Row(
            Kit.Icon("lock").Tinted(Theme.Bad),
            Kit.Column(
                Kit.Caption("در گاراژ یک جای خالی انتخاب کنید.").ShownWhen(() => Car.haveCarOnSpot),
                Kit.Caption().Tinted(Theme.Bad).Out(out shop.unlockAt)).Gap(0).Grow())
        .On(Theme.Sunken).Padded(Edges.Of(Theme.Gap, 0)).AtLeast(height: Theme.MainButtonHeight);

    /// <summary>Hands the keys over, with the seller's word, once the bought car has loaded.</summary>
    void Celebrate(CarShop shop)
    {
        var seller = new announcement { cv = Car, aud = new() };
        var handover = Kit.Dialog("مبارک باشد!", out var motion, Theme.MediumPanel,
            Kit.Picture().Sized(height: Theme.NarrowPanel / 2).Out(out Image bought),
            Kit.Text().Centred().Out(out Label words),
            Kit.EvenRow(
                Kit.Button("پلیس راهور", () => screen.Go(SceneNames.PoliceStation), "shield", Look.Accent).Shortcut(Key.Enter),
                Kit.Button("گاراژ", () => screen.Go(SceneNames.Garage), "garage")));
        screen.Root.Add(new Node("Seller").With(seller).Add(new Node("Voice").With(seller.aud)), handover);
        screen.Root.Add(Kit.Canvas(Layer.Dialog + 1, Kit.Page(Sounds.Subtitle(seller.aud))));

        var expected = false;
        shop.onBought.Add(() => expected = true);
        Car.onStopTransfering.Add(() =>
        {
            if (!expected)
                return;
            (expected, bought.Sprite) = (false, Picture.Sprite);
            words.Text = $"«{Car.cp.carname}» در جایگاه {Car.CarNumber} گاراژ شماست. برای رفتن به اتوبان، از پلیس راهور پلاک بگیرید.";
            Sfx.Play("purchase");
            seller.announce();
            motion.Open();
        });
    }

    void Roll()
    {
        Stand.LocalPosition = Vector3.Lerp(Stand.LocalPosition, Vector3.Zero, MathF.Min(RollRate * Clock.Delta, 1));
        if (Picture.Sprite is { } sprite)
            Picture.Node.LocalPosition = new(0, sprite.Bounds.Height / 2 - ShadowDepth, 0);
    }
}
