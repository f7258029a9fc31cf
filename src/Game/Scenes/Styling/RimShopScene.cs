/*
 * Builds the rim showroom: a row of brand cards and one shared panel, of which one is visible at a
 * time. Clicking a card sets the panel's title, and its buttonRimShop carries the brand's number,
 * logo and colour for the rest. A single rimShop holds the card templates for all brands and the
 * widgets for price, level and purchase. The brand table drives both halves, so its order links a
 * card to its list of rims.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Scenes.Items;
using Dandeh.Game.Scenes.Places;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Styling;

/// <summary>The rim showroom: a card for each brand, and a panel in the brand's colours with its rims to leaf through.</summary>
public static class RimShopScene
{
    const float LogoSize = 64, BrandWidth = 260, CardWidth = 272, WheelSize = 160, SampleSize = 104;

    /// <summary>A brand's rims are those whose names start with its id.</summary>
    static readonly Brand[] Brands =
    [
        new("pars", "پارس‌چرخ", "ارزان و همه‌کاره", Color.Hex(0x12203A)),
        new("tondar", "تندر", "سبک، برای مسابقه", Color.Hex(0x33131A)),
        new("azar", "آذر", "کلاسیک و درگ", Color.Hex(0x2C1D12)),
        new("kooh", "کوه", "وانت و آفرود", Color.Hex(0x13261B)),
    ];

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.RimShop, "رینگ‌فروشی", SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        screen.Root.Add(Kit.Backdrop("rim-shop"), Sounds.Background("places/city", volume: 0.3f));
        var dialog = new PayDialog(screen, "خرید رینگ");
        // This button opens the dialog; the purchase is confirmed by the dialog's own button,
        // which the shop gets separately as buy.
        var buy = Kit.MainButton("خرید", dialog.Motion.Open, "cart").Shortcut(Key.Enter).Out(out Button ask);
        // Made before the panel, whose close button needs it, and attached to the panel at the end
        // of this method.
        var motion = new PanelMotion();
        var panel = Kit.Column(
                Kit.Row(
                    Kit.Picture().Sized(LogoSize, LogoSize).Out(out Image logo),
                    Kit.Title().Grow().Out(out Label title),
                    Kit.CloseButton(motion.Close)),
                Kit.Swipe(out var rims),
                Kit.PageNumber(rims),
                Kit.Row(
                    Kit.Muted("رینگ به انبار گاراژ می‌رود. برای هر محور یکی لازم است.").Grow(),
                    Kit.Row(Kit.Icon("lock").Tinted(Theme.Warning), Kit.Figure().Out(out Label level)).As(out var locked),
                    Kit.Row(PriceTag(out var cost, out var coinGround), buy).Items(Align.Stretch).As(out var offer))
                    .Sized(height: Theme.MainButtonHeight))
            .On(Theme.SolidPanel, Theme.Hairline).Padded(Theme.PanelPadding).Blocking()
            .Sized(Theme.FullPanel).Anchored(Anchor.Centre).Hidden();

        // Brands becomes a list of templates for each brand, in table order. A template describes
        // a card and builds nothing yet, so preparing all brands here doesn't create their cards.
        var shop = new rimShop
        {
            pd = screen.Profile, sss = rims, Brands = [.. Brands.Select(brand => brand.Rims.Select(rim => Card(screen, rim)).ToList())],
            coinbg = coinGround, cost = cost, level = level, isInLevel = offer, notInLevel = locked,
            buyp = ask, buy = dialog.Yes(), moneyshop = dialog.Shop, textpanel = dialog.Question, textpanelR = dialog.Price,
        };
        shop.Bought.Add(() => Audio.Sfx.Play("purchase"));
        // Select is lazy, so the cards are built when the row below goes through them. Going
        // through this sequence twice would build a second set.
        var cards = Brands.Select((brand, index) =>
        {
            var card = BrandCard(brand, () => title.Text = brand.Name);
            // Brand numbers count from 1 while the shop's lists count from 0: pars is brand 1 and
            // its rims are in list 0. Reordering the table moves both together.
            return card.With(new buttonRimShop
            {
                pi = shop, button = card.Require<Button>(), brand = index + 1, installerObject = panel, bgi = panel.Require<Surface>(),
                bgColor = brand.Color, partImage = logo, partSprite = Content.Load<Sprite>(brand.Logo), imageColor = Color.White,
            });
        });
        // The cards are hidden while the panel is active and return when it closes. The shop is
        // attached to the panel, not to the row of cards.
        screen.Show(Kit.Row(cards).Items(Align.Stretch).Anchored(Anchor.Centre).ShownWhen(() => !panel.Active), panel.With(motion, shop));
    }

    /// <summary>
    /// Shows the brand's rims as small samples. They come from the same Rims query that fills the
    /// shop, so a card can't show a rim the panel lacks.
    /// </summary>
    static Node BrandCard(Brand brand, Action onClick)
    {
        var face = Kit.Column(
            Kit.Row(Kit.Picture(brand.Logo).Sized(LogoSize, LogoSize), Kit.Column(Kit.Heading(brand.Name), Kit.Muted(brand.Line)).Gap(0)),
            Kit.Divider(),
            Kit.Grid(2, brand.Rims.Select(rim => ItemCards.Picture(rim).Sized(height: SampleSize))).Grow());
        // The border is the brand's colour moved a quarter of the way to white: for pars, red goes
        // from 18 to about 77. A new brand so needs just one colour.
        var look = Look.Card with { Fill = brand.Color, Border = Color.Lerp(brand.Color, Color.White, 0.25f) };
        return Kit.Skinned(face, new Button { Clicked = { onClick } }, look, inks: false)
            .Named(brand.Name).Sized(BrandWidth).Padded(Theme.PanelPadding);
    }

    /// <summary>A light tag for money, covered by a dark one for coins.</summary>
    static Node PriceTag(out Label cost, out Node coinGround) => Kit.Layers(
        coinGround = Kit.Row(Kit.Picture("kit/coin").Sized(Theme.LargeIcon, Theme.LargeIcon)).LeftToRight()
            .On(Theme.Ground, Theme.Accent).Padded(Theme.SmallGap).Anchored(Anchor.Fill),
        Kit.Figure("", Theme.HeadingSize).Anchored(Anchor.Centre).Out(out cost)).On(Theme.Text).Sized(Theme.NarrowPanel / 2);

    /// <summary>
    /// The node tree is made inside the lambda, so a card costs nothing until its template is used.
    /// Weight and appeal are fixed text, while the stock figure is computed by a function and can
    /// follow a purchase.
    /// </summary>
    static Template Card(GameScreen screen, partsPreset rim) => new(rim.partName, () => Kit.Column(
            Kit.Layers(Kit.Picture().Named("wheels").Sized(WheelSize, WheelSize)).Named("Image"),
            Kit.Heading(rim.partName).Centred(),
            Kit.Caption(rim.description).Centred().Grow(),
            Kit.Divider(),
            Kit.Stat("وزن", $"{rim.wWeight} kg"),
            Kit.Stat("جذابیت", $"+{rim.atract}"),
            Kit.Stat("در انبار شما", Kit.Figure().Showing(label => label.Set($"{Spares(screen, rim)}"))))
        .Gap(Theme.SmallGap).On(Theme.Sunken, Theme.Hairline).Padded(Theme.Gap).Sized(CardWidth)
        .With(new partpresetcontainer { pp = rim }, new rmaker()));

    /// <summary>
    /// Counts the profile's spares by name. Empty places in rim_preset are null and don't match, so
    /// a, null, a gives 2 for a.
    /// </summary>
    static int Spares(GameScreen screen, partsPreset rim) => screen.Profile.rim_preset.Count(spare => spare?.Name == rim.Name);

    sealed record Brand(string Id, string Name, string Line, Color Color)
    {
        public string Logo => $"rimBrands/{Id}";

        /// <summary>
        /// The dash after the id keeps one brand from taking another whose id begins the same way:
        /// pars matches pars-x but not parsian-x. Default parts are left out. The query runs again
        /// at each use, and an id without rims gives an empty sequence.
        /// </summary>
        public IEnumerable<partsPreset> Rims =>
            Catalogue.Shipped.Parts[PartCategory.rim].Where(rim => !rim.defaultpart && rim.Name.StartsWith(Id + "-"));
    }
}
