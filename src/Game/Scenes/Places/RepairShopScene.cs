/*
 * Builds the repair shop page around one repairControler component. Build makes the place and the
 * pay dialog, hands the dialog's labels and buttons to the component, and then lets Job and Fluid
 * fill its remaining fields while they lay out the panel. The finished component goes to
 * place.Runs last, and its repair events then drive the sounds.
 */
using Dandeh.Game.Garage.Services;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The repair shop: engine and body.</summary>
public static class RepairShopScene
{
    public static Scene Scene { get; } = GameScreen.Define(SceneNames.RepairShop, "تعمیرگاه", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var place = new Place(screen, "repair-shop");
        var dialog = new PayDialog(screen, "تعمیر");
        var shop = new repairControler
        {
            cv = place.Car, pd = place.Profile, textpanel = dialog.Question, textpanelR = dialog.Price, moneyshop = dialog.Shop,
            repairBodyToken = dialog.Yes("با کیت", "gift", Look.Chosen), repairEngineToken = dialog.Yes("با کیت", "gift", Look.Chosen),
            repairBody = dialog.Yes(), repairEngine = dialog.Yes(),
        };
        // The out arguments write straight into shop's fields as each section is built, so shop
        // has to exist before the panel does.
        screen.Show(Place.Panel(
            Job("engine", "موتور", "تعمیر موتور", dialog, out shop.engineDamageImage, out shop.engineDamageText,
                out shop.dontShowIfNoEngineDamage, out shop.repairCostEngine, out shop.repairEngineP),
            Job("car", "بدنه", "صافکاری", dialog, out shop.bodyDamageImage, out shop.bodyDamageText,
                out shop.dontShowIfNoBodyDamage, out shop.repairCostBody, out shop.repairBodyP),
            Kit.Inset(Kit.EvenRow(
                Fluid("روغن", Theme.Accent, out shop.oilImage, out shop.oilText, out shop.oilIcon, out shop.dontShowIfNooil),
                Fluid("آب", Theme.Info, out shop.coolantImage, out shop.coolantText, out shop.coolantIcon, out shop.dontShowIfNocool))),
            place.KitsButton()));
        // Comes after the panel, because until then the damage, price and fluid fields are still
        // unset.
        place.Runs(shop);
        shop.engineRepair.Add(() => place.Play("places/impact_wrench"));
        shop.bodyRepair.Add(() => place.Play("places/wrench"));
        shop.repairEvent.Add(() => Audio.Sfx.Play("purchase"));
    }

    /// <summary>
    /// Damage bar above either an offer to repair or a line saying that the part is sound.
    /// </summary>
    static Node Job(string icon, string title, string action, PayDialog dialog,
        out Bar damage, out Label percent, out Node offer, out Label price, out Button ask)
    {
        // A lambda can't capture an out parameter, so the local copy is what the healthy line
        // watches: it shows while the offer is inactive.
        var needed = offer =
            Kit.Row(Kit.Button(action, dialog.Motion.Open, "wrench", Look.Accent).Grow().Out(out ask), Kit.Money(out price));
        return Place.Section(icon, title,
            Kit.Meter("آسیب", out damage, out percent),
            offer,
            Kit.Text("سالم است و تعمیر نمی‌خواهد.").Tinted(Theme.Good).ShownWhen(() => !needed.Active));
    }

    static Node Fluid(string name, Color color, out Bar level, out Label percent, out Image icon, out Node advice) => Kit.Column(
        Kit.Row(Kit.Icon("drop", Theme.SmallIcon).Out(out icon), Kit.Text(name).Grow(), Kit.Caption().Out(out percent)).Gap(Theme.SmallGap),
        Kit.Bar(out level, color),
        Kit.Caption("در گاراژ عوضش کنید.").As(out advice)).Gap(Theme.SmallGap);
}
