/*
 * Builds the sticker page and the two strips that belong to it but stand beside the car: the slot
 * row and the step tools. The controls end up in one decalInstaler, which also holds the slot
 * being edited. Slot buttons call its Edit method, and the tools, finish controls and chosen marks
 * read its state back. The catalogue shelves are filled first because the editor takes them when
 * it is made.
 */
using Dandeh.Game.CarData;
using Dandeh.Game.Livery;

namespace Dandeh.Game.Scenes.Styling;

public sealed partial class PaintShopScene
{
    const float StickerHeight = 60, SlotWidth = 52, ChannelNameWidth = 52;
    /// <summary>
    /// Used for the catalogue's entry and again in CatalogueTabs to find the tab that gets the
    /// note, so the two can't drift apart.
    /// </summary>
    const string PremiumPrefix = "premium_";

    /// <summary>A picture's name says which catalogue it is in. The first takes those with no other's prefix.</summary>
    static readonly (string Title, string Prefix)[] Catalogues =
    [
        ("فابریک", ""), ("شکل", "shape_"), ("پرچم", "flag_"), ("نوشته", "text_"), ("نشان", "logo_"), ("اسپانسر", "sponsor_"),
        ("طرح", "graphic_"), ("ویژه", PremiumPrefix),
    ];

    /// <param name="slots">The row of the ten slots, for under the car.</param>
    /// <param name="tools">The step buttons, for over the car.</param>
    Node StickerPage(out Node slots, out Node tools)
    {
        var catalogues = CatalogueTabs(out var shelves);
        // Each tool hands back its readout and step slider, the three numbers being the least,
        // most and starting step. A tool grows by its button count plus one, so with 4, 2 and 6
        // buttons they share the width as 5 : 3 : 7.
        tools = Kit.Row(
            Tool("جا", out var pose, out var poseStep, 0.005f, 0.5f, 0.1f,
                Step("chevron-right", "به راست", out var right).Shortcut(Key.Right),
                Step("chevron-up", "به بالا", out var up).Shortcut(Key.Up),
                Step("chevron-down", "به پایین", out var down).Shortcut(Key.Down),
                Step("chevron-left", "به چپ", out var left).Shortcut(Key.Left)),
            Tool("چرخش", out var angle, out var angleStep, 0.5f, 45, 5,
                Step("turn-right", "ساعتگرد", out var clockwise), Step("turn-left", "پادساعتگرد", out var anticlockwise)),
            Tool("اندازه", out var size, out var sizeStep, 0.01f, 1, 0.1f,
                Step("plus", "بزرگ‌تر", out var larger), Step("minus", "کوچک‌تر", out var smaller),
                Step("wider", "پهن‌تر", out var wider), Step("narrower", "باریک‌تر", out var narrower),
                Step("taller", "بلندتر", out var taller), Step("shorter", "کوتاه‌تر", out var shorter)));
        var finish = Kit.Column(
            Channel("قرمز", Theme.Bad, out var red), Channel("سبز", Theme.Good, out var green), Channel("آبی", Theme.Info, out var blue),
            Channel("پوشش", Theme.Text, out var alpha),
            Kit.Caption().Centred().Out(out Label numbers),
            Kit.Row(
                    Kit.Switch("روی شیشه هم", out var glass).Grow(),
                    Kit.Button("کندن", icon: "trash", look: Look.Danger).Out(out Button peel))
                .Gap(Theme.Margin).Margin(new(Top: Theme.SmallGap))).Gap(0);

        // Declared before it is made because the picture template in its own initializer refers to
        // it. The template's check must not run until the assignment below is done, or it would
        // meet null.
        decalInstaler editor = null!;
        // The last shelf goes to premiumsParent and the others to Catalogues: of eight shelves,
        // the first seven. The premium entry must therefore stay last in the table, and a new
        // catalogue goes before it.
        editor = Editor(new decalInstaler
        {
            pd = place.Profile, cv = Car, glass = glass, resetbutton = peel,
            poseUp = up, poseDwn = down, poseRight = right, poseLeft = left, rotationZU = anticlockwise, rotationZD = clockwise,
            scaleXU = wider, scaleXD = narrower, scaleYU = taller, scaleYD = shorter, scaleXyU = larger, scaleXyd = smaller,
            colorR = red, colorG = green, colorB = blue, colora = alpha, sensP = poseStep, sensR = angleStep, sensS = sizeStep,
            poseT = pose, rotationZT = angle, scaleT = size, colorT = numbers,
            spritePrefab = PictureButton(StickerHeight, ImageFit.Contain, () => editor.carSticker.Sprite),
            Catalogues = shelves[..^1], premiumsParent = shelves[^1].Parent,
        });
        // Slots count from 0 up to CarSetup.DecalCount, and SlotButton uses the same number for
        // the car's layer and for editor.Edit.
        slots = Kit.Row(Enumerable.Range(0, CarSetup.DecalCount).Select(slot => SlotButton(editor, slot))).Gap(Theme.SmallGap);
        // Reads the editor's current sticker at the moment of asking, so choosing another slot or
        // peeling a sticker updates the tools and finish controls without an event.
        bool HasSticker() => editor.carSticker.Sprite is not null;
        tools.EnabledWhen(HasSticker);
        return Kit.Column(catalogues.Grow(), finish.EnabledWhen(HasSticker)).Gap(Theme.SmallGap).With(editor);
    }

    Node CatalogueTabs(out PictureShelf[] shelves)
    {
        // Every name matches the first entry, so Last lets a more specific prefix win: flag_x goes
        // to flag_, while a name with none of the prefixes stays in the first. Moving that entry
        // down the table would make it swallow pictures from those above it.
        var pictures = Content.List<Sprite>(CarContent.Decals)
            .ToLookup(sprite => Catalogues.Last(catalogue => sprite.Name.StartsWith(catalogue.Prefix)).Prefix);
        // One shelf for each catalogue in table order, even when it has no pictures. The Zip below
        // and the split in StickerPage both count on that order.
        shelves = [.. Catalogues.Select(catalogue => new PictureShelf([.. pictures[catalogue.Prefix]], Kit.Grid(3).Gap(Theme.SmallGap)))];
        var (group, tabs, pages) = (new ToggleGroup(), Kit.Grid(4).Gap(Theme.SmallGap), Kit.Layers());
        foreach (var ((title, prefix), shelf) in Catalogues.Zip(shelves))
        {
            var note = prefix == PremiumPrefix ? Kit.Caption("هر پنج سطح یک برچسب ویژه می‌گیرید.").Centred() : null;
            var tab = Kit.Choice(title, group).Padded(0).Out(out Toggle toggle);
            tab.Require<Skin>().ChosenLook = Look.Chosen;
            // Turns on the first tab alone, so one page is open at the start. The group keeps the
            // toggles exclusive, and a page's visibility just reads its toggle.
            toggle.IsOn = prefix == "";
            tabs.Add(tab);
            pages.Add(Kit.Scroll(Kit.Column(shelf.Parent, note)).ShownWhen(() => toggle.IsOn));
        }
        return Kit.Column(tabs, pages.Grow()).Gap(8);
    }

    Node SlotButton(decalInstaler editor, int slot)
    {
        // The layer is captured once, and its sprite and colour are read later in every frame.
        // This works as long as the car changes its layer objects in place and doesn't swap them
        // for new ones.
        var layer = Car.DecalLayers[slot];
        var face = Kit.Layers(
            Kit.Picture().Anchored(Anchor.Fill).Out(out Image image)
                .EveryFrame(() => (image.Sprite, image.Color) = (layer.Sprite, layer.Color)),
            Kit.Figure($"{slot + 1}").Tinted(Theme.Muted).Anchored(Anchor.Centre).ShownWhen(() => layer.Sprite is null));
        // The mark follows editor.Slot instead of the click, so it is right when the slot changes
        // in another way. Names count from 1: slot 0 is shown as 1.
        return Kit.Skinned(face, new Button { Clicked = { () => editor.Edit(slot) } }, Swatches.Mount, Swatches.ChosenMount, inks: false)
            .Named($"لایهٔ {slot + 1}").Hint($"لایهٔ {slot + 1}").Sized(SlotWidth, Theme.MainButtonHeight).Padded(Theme.SmallGap)
            .ChosenWhen(() => editor.Slot == slot);
    }

    /// <summary>A readout over its step buttons and the slider of the step's size.</summary>
    static Node Tool(string name, out Label readout, out Slider step, float least, float most, float usual, params Node[] buttons) =>
        Kit.Panel(
            Kit.Row(Kit.Figure(name).Grow(), Kit.Figure("", Theme.CaptionSize).Tinted(Theme.Muted).Out(out readout)),
            Kit.EvenRow(buttons).Gap(Theme.SmallGap),
            Kit.Row(Kit.Caption("گام"), Kit.Slider(out step, least, most, usual).Named($"گام {name}").Grow()).Gap(Theme.SmallGap))
            .Gap(Theme.SmallGap).Padded(Theme.Gap).Grow(buttons.Length + 1);

    /// <summary>
    /// The button is made without an action and handed out, because the editor gives it its meaning
    /// through the field it is assigned to.
    /// </summary>
    static Node Step(string icon, string hint, out Button button) => Kit.IconButton(icon, hint).Out(out button);

    static Node Channel(string name, Color color, out Slider slider)
    {
        var row = Kit.Row(Kit.Caption(name).Sized(ChannelNameWidth), Kit.Slider(out slider).Named(name).Grow()).Gap(0);
        // Tints the slider with its channel's colour; this is decoration and doesn't affect the
        // value the editor reads.
        slider.FillColor = color;
        return row;
    }
}
