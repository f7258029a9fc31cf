/*
 * Builds the body workshop screen and joins its widgets to one bodyPartShop, which holds the
 * current preset, slot and workshop. Build makes the dialog and both lists first, then the details
 * panel, then hands their labels, buttons and nodes to the shop. From there input reaches the shop
 * through the slot list's PanelChanged event and the workshop buttons' labSelector, and the screen
 * follows by reading the shop's fields in its conditions. Those conditions capture the shop, so
 * they are attached after it exists.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Items;
using Dandeh.Game.Scenes.Places;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Styling;

/// <summary>Four body workshops under one roof: slots over the car, parts under it, and the part on show described beside it.</summary>
public static class BodyShopScene
{
    const float CardWidth = 150, CardHeight = 100, SlotWidth = 116, PictureHeight = 110, SideOpacity = 0.75f;

    /// <summary>In the order of <see cref="labType"/>.</summary>
    static readonly (string Name, string Icon, Color Color)[] Workshops =
    [
        ("خیابانی", "road", Theme.Info), ("لوکس", "star", Theme.Accent),
        ("کار و آفرود", "crane", Theme.Good), ("مسابقه", "flag", Theme.Bad),
    ];

    /// <summary>
    /// Build is passed as a delegate and keeps what it makes in locals, so this class holds no
    /// state from one run of the screen to the next.
    /// </summary>
    public static Scene Scene { get; } = GameScreen.Define(SceneNames.BodyShop, "کارگاه بدنه", SceneNames.CityMap, Build);

    static void Build(GameScreen screen)
    {
        var place = new Place(screen, "body-shop");
        var dialog = new PayDialog(screen, "خرید و نصب");
        // SlotList calls Setup on its list here, before PanelChanged has a handler below, so that
        // first selection doesn't reach selectTheCat through the event.
        var slotList = SlotList(out var slots);
        var partList = Kit.Swipe(out var parts);
        // One chip for each workshop, in the order of Workshops. The shop receives them as a bare
        // array, so position is what ties a chip to its workshop.
        Node[] badges = [.. Workshops.Select(workshop => Kit.Chip(workshop.Name, workshop.Color))];
        var details = Kit.Panel(
            Kit.Row(Kit.Heading().Grow().Out(out Label name), Kit.PageNumber(parts)),
            Kit.Picture().Sized(height: PictureHeight).Out(out Image picture),
            Kit.Stat("مناسب برای", out Label usableFor),
            Kit.Row(badges).Gap(Theme.SmallGap).Named("Workshops"),
            Kit.Divider(),
            BodyPartViews.Stats(out var stats).As(out var figures),
            Kit.Placeholder("wrench", "این کارگاه این قطعه را نصب نمی‌کند. یکی از کارگاه‌های بالا را انتخاب کنید.").As(out var elsewhere),
            Kit.Spacer(),
            Kit.Inset(Kit.Row(Kit.Icon("lock").Tinted(Theme.Warning), Kit.Figure().Out(out Label obstacle)).Justified(Justify.Centre))
                .As(out var locked),
            Kit.Layers(
                Kit.Column(
                    Kit.Stat("قیمت با نصب", Kit.Money(out var cost, Theme.HeadingSize)),
                    Kit.MainButton("خرید و نصب", dialog.Motion.Open, "wrench").Shortcut(Key.Enter).Out(out Button ask)).As(out var offer),
                Kit.Chip("روی ماشین شماست", Theme.Good).Sized(height: Theme.ControlHeight).As(out var fitted)).As(out var available));

        // The same nodes sit in the details panel and in these fields, so the shop changes the
        // screen directly. A widget added to the panel has no effect on the shop until it is
        // assigned here too.
        var shop = new bodyPartShop
        {
            cv = place.Car, pd = place.Profile, sss = parts, sssCat = slots, Card = new("Part", PartCard), Stats = stats, Badges = badges,
            partname = name, usablefor = usableFor, unlockAt = obstacle, installcost = cost,
            installAndPrice = available, lockedpanel = locked, notForThisLab = elsewhere, panelDetainls = figures,
            installp = ask, install = dialog.Yes(), moneyshop = dialog.Shop, textpanel = dialog.Question, textpanelR = dialog.Price,
        };
        // This condition and the next are opposites, so the available layer shows either the price
        // with its button or the chip saying the part is on the car, not both.
        offer.ShownWhen(() => shop.currentPreset != shop.currentcat);
        fitted.ShownWhen(() => shop.currentPreset == shop.currentcat);
        // Read again in every frame, so the picture follows currentPreset without an event. While
        // there is no preset, the name passed to Find is null.
        details.EveryFrame(() => picture.Sprite = Content.Find<Sprite>(shop.currentPreset?.logo));
        parts.SideOpacity = SideOpacity;
        // The event's argument is dropped: selectTheCat takes none, and the shop has the slot list
        // itself in sssCat.
        slots.PanelChanged.Add(_ => shop.selectTheCat());
        shop.Installed.Add(() => place.Play("places/impact_wrench"));
        place.Runs(shop);

        // The index into Workshops is cast to labType, and WorkshopButton casts it back. A new
        // workshop therefore needs an entry at the position equal to its enum value.
        var workshops = Kit.EvenRow(Enumerable.Range(0, Workshops.Length).Select(i => WorkshopButton(shop, (labType)i)));
        var aroundCar = Kit.Column(Kit.Panel(workshops, slotList).Padded(Theme.Gap), Kit.Spacer(), partList);
        screen.Show(Kit.Row(details.Sized(Place.PanelWidth), aroundCar.Grow()).Items(Align.Stretch));
        screen.AddHelp(HelpTopic.BodyShop);
    }

    static Node WorkshopButton(bodyPartShop shop, labType workshop)
    {
        var (name, icon, _) = Workshops[(int)workshop];
        var button = Kit.Button(name, icon: icon, look: Look.Card).ChosenWhen(() => shop.labtype == workshop);
        // The button is made without a click action; labSelector gets it together with the shop
        // and the workshop. The chosen mark reads shop.labtype, so it also follows a change made
        // elsewhere.
        return button.With(new labSelector { bpt = shop, bt = button.Require<Button>(), labtype = workshop });
    }

    /// <summary>The left and right keys belong to the parts, so up and down turn this list.</summary>
    static Node SlotList(out SwipeList list)
    {
        var row = Kit.Swipe(out var slots);
        // Relies on the row made by Kit.Swipe having its turning buttons as first and last child.
        // Another child at either end would take the key instead.
        row.Children[0].Shortcut(Key.Up);
        row.Children[^1].Shortcut(Key.Down);
        // GoTo and Current work with positions, while the buttons use the slot's enum number.
        // Slots.Body must therefore run in numeric order from 0: the slot with value 3 has to be
        // the fourth button added.
        foreach (var slot in Slots.Body)
        {
            var title = Kit.Button(BodyPartViews.Title(slot), () => slots.GoTo((int)slot), look: Look.Quiet with { Ink = Theme.Text });
            slots.Content.Add(title.Padded(0).Sized(SlotWidth).ChosenWhen(() => slots.Current == (int)slot));
        }
        (list = slots).Setup((int)BodySlot.fbumper);
        slots.SideOpacity = SideOpacity;
        return row;
    }

    static Node PartCard()
    {
        var card = Kit.Layers(Kit.Picture().Anchored(Anchor.Fill)).Sized(CardWidth, CardHeight).Padded(Theme.SmallGap);
        // Looked up at each call, because the card isn't in a list yet while this method runs. A
        // card used outside a SwipeList would fail here on null.
        SwipeList List() => card.GetInParents<SwipeList>()!;
        // SiblingIndex is read at the click and at the check, not stored, so a card still leads to
        // itself after cards before it are added or removed.
        return Kit.Skinned(card, new Button { Clicked = { () => List().GoTo(card.SiblingIndex) } }, Swatches.Mount,
            Swatches.Mount with { Border = Theme.Accent }, inks: false).ChosenWhen(() => List().Current == card.SiblingIndex);
    }
}
