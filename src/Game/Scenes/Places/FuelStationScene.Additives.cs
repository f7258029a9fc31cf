/*
 * Builds the drawer in which the player picks an additive and previews its effect on the fuel.
 * Additives lays out a grid of bottle cards with a preview, and passes the drawer's motion out for
 * the caller to wire to the pump. Along the way Bottle, Factor and Choice register their toggles,
 * labels and bars with the gasStation, the state they share. Text that depends on the chosen
 * bottle is read from the station through lambdas, so a new choice needs no rebuilding.
 */
using Dandeh.Game.Roam;

namespace Dandeh.Game.Scenes.Places;

// The shelf of bottles, with what the chosen one would do to the tank.
public static partial class FuelStationScene
{
    const float DrawerWidth = 844, BottleSize = 76, PreviewSize = 132, MixtureWidth = 380, FactorBarHeight = 8;
    const int BottlesInARow = 5;

    /// <summary>
    /// One entry makes one cell of the preview grid, in this order. The same good and bad colours
    /// go to each, so none is marked here as better when lower.
    /// </summary>
    static readonly (string Name, Func<FuelCode, float> Factor)[] Factors =
    [
        ("قدرت", fuel => fuel.Power), ("دوام موتور", fuel => fuel.Damage), ("خنکی", fuel => fuel.Heat),
        ("نرمی کارکرد", fuel => fuel.Reap), ("مقاومت به ناک", fuel => fuel.Knock), ("صرفه‌جویی", fuel => fuel.Consume),
    ];

    static Node Additives(gasStation station, out PanelMotion motion)
    {
        var group = new ToggleGroup { AllowsNone = true };
        // Select is lazy and Bottle adds to station.Selectors, so that list fills in order of type
        // as the grid enumerates the cards. Enumerating the sequence twice would register each
        // bottle twice; the same goes for Factor and station.Mixture.
        var shelf = Kit.Grid(BottlesInARow,
            Catalogue.Shipped.Bottles.OrderBy(bottle => bottle.type).Select(bottle => Bottle(station, bottle, group)));
        var mixture = Kit.Grid(2, Factors.Select(factor => Factor(station, factor.Name, factor.Factor))).Gap(Theme.PanelPadding);
        var preview = Kit.Row(Choice(station).Grow(), Kit.Inset(mixture).Sized(MixtureWidth)).Items(Align.Stretch);
        return Kit.Drawer("مکمل‌های شما", out motion, shelf.Gap(8), preview).Sized(DrawerWidth).Anchored(Anchor.TopLeft);
    }

    static Node Bottle(gasStation station, BottlePreset bottle, ToggleGroup group)
    {
        var card = Kit.ChoiceCard(group, null,
            Kit.Picture(bottle.pic).Sized(BottleSize, BottleSize),
            Kit.Figure(bottle.nameE, Theme.CaptionSize),
            Kit.Figure().Tinted(Theme.Accent).Floating(Anchor.TopLeft).Margin(Edges.Of(Theme.Gap, Theme.SmallGap)).Out(out Label count));
        station.Selectors.Add((bottle.type, card.Require<Toggle>(), count));
        return card.Named(bottle.nameE).Gap(0).Items(Align.Centre);
    }

    static Node Factor(gasStation station, string name, Func<FuelCode, float> factor)
    {
        var bars = Kit.Layers(
            Kit.Bar(out var bottom).Sized(height: FactorBarHeight),
            Kit.Bar(out var top, Theme.Muted).Sized(height: FactorBarHeight));
        var heading = Kit.Row(Kit.Caption(name).Grow(), Kit.Figure().Out(out Label value)).Gap(0);
        // Without a clear track the upper bar would cover the lower one along its whole length,
        // and the difference between the two could not be seen.
        top.TrackColor = Color.Clear;
        station.Mixture.Add(new(factor, value, top, bottom, Theme.Good, Theme.Bad));
        return Kit.Column(heading, bars).Gap(2).Named(name);
    }

    static Node Choice(gasStation station)
    {
        var words = Kit.Column(
            Kit.Heading().Showing(() => station.currrentbottle?.nameE),
            Kit.Muted().Out(out station.infoCemical),
            Kit.Caption().Showing(label => label.Set($"{station.addedCem} لیتر")));
        var chosen = Kit.Row(Kit.Picture().Sized(PreviewSize, PreviewSize).Out(out station.imageCemical), words.Gap(0).Grow());
        // The button and both warnings share one space and none is hidden here, so the station,
        // which receives all three, has to leave just one showing. The 5 litres is plain text,
        // tied to no constant here.
        var outcome = Kit.Layers(
            Kit.Button("ریختن در باک", icon: "drop", look: Look.Accent).Shortcut(Key.Enter).Out(out station.combineChemicals),
            Warning("باک برای این مکمل جا ندارد.").As(out station.cantcombineCapacity),
            Warning("اول دست‌کم 5 لیتر سوخت بزنید.").As(out station.cantcombineLowFuel));
        return Kit.Layers(
            Kit.Column(chosen.Grow(), outcome.Sized(height: Theme.ControlHeight)).Gap(Theme.SmallGap)
                .ShownWhen(() => station.currrentbottle is not null),
            Kit.Placeholder("drop", "یک مکمل انتخاب کنید تا اثرش را ببینید.").ShownWhen(() => station.currrentbottle is null));
    }

    static Node Warning(string text) =>
        Kit.Row(Kit.Icon("warning").Tinted(Theme.Bad), Kit.Text(text).Tinted(Theme.Bad)).Justified(Justify.Centre);
}
