/*
 * Builds the junkyard screen, where the player looks through cars for sale and their figures.
 * Build makes a CarLot, hands its car, models and picture to a junkyardShop together with the
 * junkyard's list of cars, and lets the panel's builders store their labels and meters in that
 * shop. The lot then opens the shop, which has to come after the panel is built.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The junkyard, where a first car comes from.</summary>
public static class JunkyardScene
{
    public static Scene Scene { get; } = GameScreen.Define(SceneNames.Junkyard, "اوراقی", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var lot = new CarLot(screen, "junkyard");
        // The ceilings for the figures go to the shop, since the meters below are created without
        // a range.
        var shop = new junkyardShop
        {
            cv = lot.Car, pd = screen.Profile, cars = CarLots.Junkyard, sss = lot.Models, Page = CarLot.Page, carImage = lot.Picture,
            wheightMax = 2000, aeroMax = 1.5f, safetyMax = 150, downforceMax = 20, atractMax = 100,
        };
        screen.Show(Place.Panel(
            Kit.Column(Kit.Title().Out(out shop.partname), Kit.Caption().Out(out shop.desciption)).Gap(0),
            Kit.Placeholder("crane", "فعلاً ماشینی برای فروش نیست.").As(out shop.noCar),
            Figures(shop).As(out shop.panelDetainls),
            lot.Offer(shop)));
        // By now the panel has filled the shop's label, meter and placeholder fields; opened
        // earlier, the shop would find them null.
        lot.Open(shop);
        screen.Root.Add(Sounds.Background("places/city", volume: 0.5f));
        screen.AddHelp(HelpTopic.Junkyard);
    }

    static Node Figures(junkyardShop shop) => Kit.Column(
        Kit.Inset(Kit.Column(
            Kit.Row(Kit.Icon("engine").Tinted(Theme.Accent), Kit.Text().Grow().Out(out shop.engDets)),
            Kit.Row(Kit.Icon("car").Tinted(Theme.Accent), Kit.Text().Grow().Out(out shop.chassisDets))).Gap(Theme.SmallGap)),
        Kit.Inset(Kit.Grid(2,
            Kit.Meter("وزن کارخانه", out shop.weightCS, out shop.weight),
            Kit.Meter("آیرودینامیک", out shop.aeroCS, out shop.aero),
            Kit.Meter("ایمنی", out shop.safetyCS, out shop.safety),
            Kit.Meter("امتیاز داون‌فورس", out shop.downforceCS, out shop.downforce),
            Kit.Meter("جذابیت", out shop.atractCS, out shop.atractivity),
            Kit.Row(Kit.Text("جای بار").Grow(), Kit.Caption().Out(out shop.cargoSpace)).Items(Align.Top)).Gap(Theme.PanelPadding)));
}
