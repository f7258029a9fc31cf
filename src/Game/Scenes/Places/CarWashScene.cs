/*
 * Puts the car wash together: a carwash object holds the logic, and Build gives it the player's
 * car and profile, a payment dialog and the controls of the panel. Pressing a programme opens the
 * one shared dialog, whose yes button is the wash's cleanIt. Events carry the rest: a wash sets
 * off the foam, while cleaning and the closing of the dialog lead to the kit methods. The panel is
 * built before place.Runs, so that the wash finds its controls filled in.
 */
using Dandeh.Game.Garage.Services;
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Places;

/// <summary>The car wash: three washes, a polish, and the kits that do the same.</summary>
public static class CarWashScene
{
    /// <summary>
    /// The order is a rule: the position here is also the index into WashLevel.All for the price
    /// and into wash.options for the card, so a change has to be made in step with both.
    /// </summary>
    static readonly (string Icon, string Name, string Effect)[] Programmes =
    [
        ("drop", "آبکشی", "خاک تازه را می‌برد"),
        ("spray", "روشویی", "با کف و برس"),
        ("car", "شست‌وشوی کامل", "مثل روز اول"),
        ("star", "پولیش", "می‌شوید و برق می‌اندازد"),
    ];

    public static Scene Scene { get; } = GameScreen.Define(SceneNames.CarWash, "کارواش", back: SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var place = new Place(screen, "car-wash", "places/city");
        var dialog = new PayDialog(screen, "شست‌وشو");
        var wash = new carwash
        {
            cv = place.Car, pd = place.Profile, textpanel = dialog.Question, textpanelR = dialog.Price, moneyshop = dialog.Shop,
            cleanIt = dialog.Yes(),
        };
        screen.Show(Place.Panel(
            Kit.Inset(Kit.Meter("گرد و خاک", out wash.dirtynessLine, out wash.dirtynessText)),
            Kit.Column(Programmes.Select((_, level) => Offer(wash, level, dialog))).Gap(8),
            Kit.Placeholder("star", "ماشین برق می‌زند. از این تمیزتر نمی‌شود.").ShownWhen(() => !wash.options[^1].Node.Active),
            Kit.EvenRow(
                Kit.Button("کیت شست‌وشو", look: Look.Chosen).Out(out wash.btWash),
                Kit.Button("کیت پولیش", look: Look.Chosen).Out(out wash.btPolish))
                .ShownWhen(() => wash.btWash.Node.Active || wash.btPolish.Node.Active),
            place.KitsButton()));
        place.Runs(wash);

        var foam = new Foam { Water = new() { Clip = Content.Load<AudioClip>("places/wash"), Loop = true } };
        screen.Root.Add(new Node("Foam") { LocalEuler = new(0, -90, 0) }.With(foam, foam.Water));
        wash.Washed.Add(foam.Sweep);
        wash.onClean.Add(wash.RedeemKit);
        dialog.Motion.Closed.Add(wash.OfferKits);
        screen.AddHelp(HelpTopic.CarWash);
    }

    /// <summary>
    /// The card opens the dialog without passing on which level was pressed; what ties the card to
    /// its level is its place in wash.options.
    /// </summary>
    static Node Offer(carwash wash, int level, PayDialog dialog)
    {
        var (icon, name, effect) = Programmes[level];
        var words = Kit.Column(Kit.Text(name).Bold(), Kit.Caption(effect)).Gap(0).Grow();
        return Kit.Card(dialog.Motion.Open, Kit.Row(Kit.Icon(icon).Tinted(Theme.Info), words, Kit.Price(WashLevel.All[level].Price)))
            .Named(name).Padded(Edges.Of(Theme.Gap, 8)).Out(out wash.options[level]);
    }
}
