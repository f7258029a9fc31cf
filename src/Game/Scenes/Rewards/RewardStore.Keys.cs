/*
 * Builds the key page of the rewards dialog: a swipe shelf of keys, a card for the car that a key
 * has won, and the buttons to turn a key or bring the car to the garage. KeyPage wires one
 * NewBehaviourScript to these nodes and hands it KeyCard and CarCard as factories, so that the
 * component decides when a card is made. It answers through onWon, which plays the celebration,
 * and onPlaced, which closes the dialog. Follow runs its opening method again after profile loads.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Scenes.Rewards;

// The keys, and the cars they have won.
sealed partial class RewardStore
{
    const float CarCardWidth = 520, CarCardHeight = 300, CarWidth = 440, CarRays = 560;
    const float KeySize = 176, PrizeWidth = 110, PrizeHeight = 44;

    Node KeyPage(carValues car)
    {
        // Declared ahead of the nodes because the confirm lambda needs it, while the component
        // itself needs the finished nodes. The lambda reads the variable when it runs, by which
        // time it is assigned.
        NewBehaviourScript keys = null!;
        var taken = Fanfare.Note("garage", "این جایگاه پر است. در گاراژ یک جایگاه خالی انتخاب کنید.", Theme.Warning);
        var question = Kit.Confirm(out var asking, out var words, () => keys._repair());
        var shelf = Shelf(out var list, fullPages: true,
            Kit.MainButton("چرخاندن کلید", icon: "key").Shortcut(Key.Enter).Out(out Button open),
            Kit.MainButton("آوردن به گاراژ", asking.Open, "garage").Shortcut(Key.Enter).Out(out Button fetch),
            taken);
        var none = Kit.Placeholder("key", "کلیدی ندارید. کلید گاهی در جعبه‌های فولادی، طلایی و افسانه‌ای پیدا می‌شود.");
        keys = new()
        {
            pd = screen.Profile, cv = car, sss = list, open = open, repairp = fetch, havecar = taken, textpanel = words,
            havePartpanel = shelf, dontHavePartpanel = none, KeyCard = KeyCard, CarCard = CarCard,
        };
        var page = Kit.Layers(StagePicture(4), shelf, none).Clipped().With(keys);
        keys.onWon.Add(() =>
        {
            // Indexes straight into the current panel and its first child, so onWon must be raised
            // while the list has a current panel that is not empty.
            list.Panels[list.Current].Children[0].Popping();
            page.Celebrate("level_up");
        });
        keys.onPlaced.Add(() =>
        {
            motion.Close();
            Toast.Good("خودروی تازهٔ شما در گاراژ است.");
        });
        Follow(page, keys.opening);
        return page.Add(question);
    }

    /// <summary>The key over the cars that it can win.</summary>
    static Node KeyCard(CARaNDKeyPreset key) => Kit.Column(
            Kit.Picture(key.pic).Sized(height: KeySize).Hovering(),
            Kit.Heading(key.title).Centred(),
            Kit.Row(key.Prizes.Select(name => Prize(Catalogue.Shipped.Keys.Named(name)!.CP!))).Justified(Justify.Centre))
        .Named(key.title).Gap(Theme.SmallGap).Justified(Justify.Centre);

    /// <summary>
    /// KeyCard finds the model by name and asserts that it exists, so each entry of key.Prizes must
    /// name a catalogue key that has a CP.
    /// </summary>
    static Node Prize(carPreset model) => Kit.Column(
        Kit.Picture(ItemCards.PreviewOf(model)).Sized(PrizeWidth, PrizeHeight),
        Kit.Text(model.carname, Theme.CaptionSize).Centred()).Gap(0).On(Theme.Sunken).Padded(Theme.SmallGap);

    /// <summary>
    /// Fills in just the engine specs, blank if the key has no CP. Picture, tint, name and price
    /// start empty and go to keyPresetToPrefab together with the preset.
    /// </summary>
    static Node CarCard(CARaNDKeyPreset won)
    {
        var car = Kit.Picture().Sized(CarWidth).Anchored(Anchor.Centre).Out(out Image preview);
        var face = Kit.Column(
            Kit.Layers(Fanfare.Rays(CarRays, Theme.Text), car).Grow(),
            Kit.Row(Kit.Title().Out(out Label name), Kit.Chip("", Theme.Good).As(out var price)).Justified(Justify.Centre),
            Kit.Text(won.CP?.engineSpecs ?? "", Theme.CaptionSize).Centred());
        var ground = Kit.Picture("rewards/card", ImageFit.Stretch).Floating(Anchor.Fill).Out(out Image tinted);
        var card = Kit.Layers(ground, face.Gap(0).Padded(Theme.Gap)).Clipped().Sized(CarCardWidth, CarCardHeight);
        return Kit.Layers(card).Named(won.title).With(new keyPresetToPrefab
        {
            ckp = won, CarPreview = preview, bgImage = tinted, repairtext = name, repairPrice = price.GetInChildren<Label>()!,
        });
    }
}
