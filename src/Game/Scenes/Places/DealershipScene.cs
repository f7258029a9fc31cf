/*
 * Lays out the showroom around a CarLot, which brings the car, the list of models, the picture and
 * the purchase, while dealershipShop holds the logic. Build hands the lot's parts to the shop,
 * then the panels fill in more of the shop's controls, and only then does lot.Open attach it; the
 * lot keeps it disabled until the player's car has first loaded.
 */
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The showroom: the dear cars, and the desk that buys the player's car and spares.</summary>
public static class DealershipScene
{
    const float LogoSize = 72;

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Dealership, "نمایشگاه", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var lot = new CarLot(screen, "dealership");
        var shop = new dealershipShop
        {
            cv = lot.Car, pd = screen.Profile, cars = CarLots.Dealership, sss = lot.Models, Page = CarLot.Page, carImage = lot.Picture,
        };
        screen.Show(
            Place.Panel(Waiting(shop).As(out shop.noCar), Details(shop).ShownWhen(() => shop.carImage.Node.Active), lot.Offer(shop)),
            Kit.Panel(
                    Kit.Muted("ماشین و قطعات شما را هم می‌خریم."),
                    Kit.EvenRow(
                        Kit.Button("فروش ماشین", icon: "tag", look: Look.Danger).SellsCar(screen, lot.Car),
                        Kit.Button("فروش قطعات", icon: "box").SellsSpares(screen)))
                .Sized(Place.PanelWidth).Anchored(Anchor.BottomRight));
        lot.Open(shop);
        screen.Root.Add(Place.Reflection(lot.Stand, strength: 0.35f));
        screen.Music = MusicRoute.Echo;
        if (App.IsDeveloper)
            screen.Bar.Tools.Add(TopBar.Button("copy", "کپی رکورد فروش", () => CopyRecord(shop)));
    }

    /// <summary>
    /// The failure message gets getDailyDetails as its action, so trying again repeats the same
    /// request. Both parts sit in one column, which Build stores as shop.noCar.
    /// </summary>
    static Node Waiting(dealershipShop shop) => Kit.Column(
        Kit.Loading().As(out shop.loading),
        Kit.Failed(shop.getDailyDetails, "فهرست ماشین‌ها دریافت نشد.").Hidden().As(out shop.errorPanel));

    /// <summary>
    /// Filled in two ways: the controls given out are written by the shop, while the engine and
    /// chassis lines read currentPreset themselves, so a preset has to be set before they are
    /// evaluated.
    /// </summary>
    static Node Details(dealershipShop shop) => Kit.Column(
        Kit.Row(Kit.Picture().Sized(LogoSize, LogoSize).Out(out shop.logoImage), Kit.Title().Grow().Out(out shop.partname))
            .On(Theme.Raised, Theme.Hairline).Padded(Theme.Gap).Out(out shop.background),
        Kit.Muted().Out(out shop.desciption),
        Kit.Row(Kit.Icon("engine").Tinted(Theme.Accent), Kit.Text().Grow().Showing(() => shop.currentPreset.engineSpecs)),
        Kit.Row(Kit.Icon("car").Tinted(Theme.Accent), Kit.Text().Grow().Showing(() => shop.currentPreset.chassisSpecs)),
        Kit.Divider(),
        Kit.Heading().Tinted(Theme.Accent).Centred().Out(out shop.serverDetails));

    /// <summary>
    /// While there are no details the pattern fails, and the clipboard keeps what it had.
    /// </summary>
    static void CopyRecord(dealershipShop shop)
    {
        if (shop.currentDetails is { } record)
            App.Host.Clipboard = dealershipShop.convertToJson(record);
    }
}
