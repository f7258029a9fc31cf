/*
 * Builds the workbench's panel for body parts: a strip of slots above, a strip of spare parts
 * below, and a sheet at the side with the part's details, fee and buttons. Choosing a slot makes
 * the bodyPartInstaller open again for it, and a previewed part is drawn on the car through
 * updateBodyfull. The buttons, sounds and refreshes are connected by Wire, as for the other
 * installers.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Scenes.Garage;

// The body-part installer leaves the middle of the screen to the car, which shows the part.
sealed partial class GarageWorkbench
{
    const float BodyCardWidth = 168, BodyCardHeight = 104, SlotChipWidth = 150;

    /// <summary>
    /// On opening, the slot is cast to int to serve as the chip's index, so the order of Slots.Body
    /// has to match the slots' values. If no slot has spares, FirstOrDefault falls back to the
    /// default slot.
    /// </summary>
    Node BodyPanel()
    {
        var motion = new PanelMotion();
        var slots = Kit.Swipe(out var slotList, cards: Slots.Body.Select(SlotChip));
        var cards = Kit.Layers(
            Kit.Swipe(out var cardList).ShownWhen(() => cardList.Count > 0),
            Kit.Row(Kit.Muted("برای این بخش قطعه‌ای در انبار ندارید."),
                Kit.Button("کارگاه بدنه", () => screen.Go(SceneNames.BodyShop), "cart"))
                .Justified(Justify.Centre).As(out var none));
        var sheet = Kit.Sheet("قطعات بدنه", motion.Close,
            Kit.Stat("روی خودرو", Kit.Text().MaxLines(1).Out(out Label fitted)),
            Kit.Column(Kit.Text().Bold().Out(out Label name), Kit.Caption().Out(out Label usable)).Gap(0),
            BodyPartViews.Stats(out var stats).As(out var details),
            Kit.Chip("این قطعه به این خودرو نمی‌خورد", Theme.Bad).As(out var otherModel),
            Kit.Chip("اسپویلر و گلگیر عقب با هم نمی‌خوانند", Theme.Bad).As(out var clash),
            Kit.Spacer(),
            Kit.Column(
                Kit.Stat("اجرت نصب", Kit.Money(out var fee)),
                Kit.Button("نصب", icon: "wrench", look: Look.Accent).Shortcut(Key.Enter).Out(out Button fit)).Gap(8).As(out var fitting),
            Kit.Button("فروش", icon: "tag", look: Look.Danger).Out(out Button sell));
        // The installer gets both swipe lists: sss holds the part cards, which it makes from
        // cardTemplate, and sssCat the slots.
        var installer = new bodyPartInstaller
        {
            cv = car, pd = screen.Profile, sss = cardList, sssCat = slotList, cardTemplate = new("Body part", BodyCard), Stats = stats,
            partname = name, usablefor = usable, installcost = fee, panelDetainls = details, installAndPrice = fitting, sellshopp =
                sell.Node,
            noPart = none, notforthiscarpanel = otherModel, Clash = clash, Prompt = Prompt(YesButton("نصب کن", out var yes)),
            Previewed = { car.updateBodyfull },
        };
        yes.Clicked.Add(installer._install);
        slotList.PanelChanged.Add(_ => installer.opening());
        // Once the car has been applied anew, the preview no longer describes what it shows, so it
        // is dropped.
        car.Applied.Add(installer.ForgetPreview);
        // Strip pads its content by one gap above and below, hence the two gaps on top of the
        // card's height.
        var stage = Kit.Column(Strip(slots), Kit.Spacer(), Strip(cards).Sized(height: BodyCardHeight + 2 * Theme.Gap));
        var panel = Kit.Row(stage.Grow(), sheet.Gap(8).Sized(Theme.NarrowPanel)).Items(Align.Stretch).With(motion).Hidden()
            .EveryFrame(() => fitted.Text = installer.currentcat?.partname ?? "");

        // It opens on the first slot that has spares.
        motion.Opened.Add(() => slotList.Setup((int)Slots.Body.FirstOrDefault(slot => screen.Profile[slot].Count > 0)));
        return Wire(panel, installer, fit, sell);
    }

    /// <summary>
    /// Blocking keeps touches on a strip from reaching what lies behind it.
    /// </summary>
    static Node Strip(Node content) => content.On(Theme.Panel, Theme.Hairline).Padded(Theme.Gap).Blocking();

    /// <summary>
    /// The count is read from the profile each time it is shown, so it follows purchases, sales and
    /// fittings.
    /// </summary>
    Node SlotChip(BodySlot slot) =>
        Kit.Row(Kit.Figure(BodyPartViews.Title(slot)), Kit.Figure().Tinted(Theme.Accent).Showing(count => count.Set($"{screen.Profile[slot].Count}")))
            .On(Theme.Raised).Justified(Justify.Centre).Sized(SlotChipWidth, Theme.ControlHeight).Named(BodyPartViews.Title(slot));

    static Node BodyCard() => Kit.Layers(Kit.Picture()).On(Theme.Track).Padded(Theme.SmallGap).Sized(BodyCardWidth, BodyCardHeight);
}
