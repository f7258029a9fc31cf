/*
 * Builds the level-up dialog and the levelManager that fills it. AddTo lays out the medal, prizes
 * and sticker, passes the labels and pictures to the manager, and completes the captions when the
 * manager reports a level. Closing the dialog calls getLevel again, which lets several levels be
 * celebrated in turn.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Scenes.Rewards;

/// <summary>The celebration of a new level: its medal, and the money, coins and box counted out under it.</summary>
static class LevelUpPanel
{
    const float Width = 940, MedalWidth = 300, MedalHeight = 200, RaysSize = 700, PrizeHeight = 120, NumberSize = 60;

    /// <summary>
    /// Returns the manager so that the caller can reach it; the dialog itself is already under
    /// root.
    /// </summary>
    public static levelManager AddTo(Node root, PlayerData profile)
    {
        var motion = new PanelMotion { FromScale = 0.85f, Seconds = 0.25f };
        var medal = Kit.Layers(
            Kit.Picture("rewards/medal").Floating(Anchor.Fill),
            Kit.Figure("", NumberSize).Anchored(Anchor.Centre).Out(out Label level));
        // The delays stagger the show: the medal starts to pop after 0.15 seconds and the box
        // after 0.5.
        var prizes = Kit.EvenRow(
            Prize(BillPiles.Money(out var money), Kit.Money(out var sum, Theme.HeadingSize)),
            Prize(BillPiles.Coins(out var coins), Kit.Coins(out var count, Theme.HeadingSize)),
            Prize(Kit.Picture().Sized(PrizeHeight, PrizeHeight).Out(out Image box).Hovering(), Kit.Heading().Out(out Label boxName))
                .Popping(0.5f),
            Sticker(profile, motion));
        var done = Kit.MainButton("عالی!").Shortcut(Key.Enter).Sized(Theme.NarrowPanel).Anchored(Anchor.Centre);
        var sheet = Kit.Sheet("سطح تازه", motion.Close,
            Kit.Layers(Fanfare.Rays(RaysSize, Theme.Accent), medal.Sized(MedalWidth, MedalHeight).Popping(0.15f)),
            Kit.Title("تبریک! یک سطح بالاتر رفتید").Centred(),
            Kit.Muted().Centred().Out(out Label summary),
            prizes, done, Fanfare.Confetti());
        var manager = new levelManager
        {
            pd = profile, tL = level, T1 = summary, hd = money, coin = coins, box = box,
            boxes = [.. Catalogue.Shipped.Boxes.Select(kind => Content.Load<Sprite>(kind.pic))],
            lVopen = Kit.Overlay(motion, Layer.Dialog + 1, sheet.Clipped().Sized(Width).Anchored(Anchor.Centre)).Sounding("level_up"),
        };
        // The captions are derived from what the manager has already put in the piles and the
        // picture, so those must be set before onLeveled fires. The box's name is found by
        // matching the sprite's path to a catalogue picture, and is empty when none matches.
        manager.onLeveled.Add(_ =>
        {
            (sum.Text, count.Text) = (money.money.Grouped(), coins.money.Grouped());
            boxName.Text = Catalogue.Shipped.Boxes.FirstOrDefault(kind => kind.pic == box.Sprite?.Path)?.partName ?? "";
        });
        done.Require<Button>().Clicked.Add(motion.Close);
        // A call raises one level, and the cups may have earned several.
        motion.Closed.Add(manager.getLevel);
        // A screen that never asks the server still has the player card.
        profile.onGetValues.Add(() => manager.lvlUpRequirement = LevelTerms.CupsFor(profile.Orglevel + 1));
        root.Add(new Node("Levels").With(manager).Add(manager.lVopen));
        return manager;
    }

    /// <summary>The reply doesn't name a level's sticker; it is what the profile has gained since the panel opened.</summary>
    static Node Sticker(PlayerData profile, PanelMotion motion)
    {
        // Hidden until a new sticker is found, so a level without one shows no empty prize.
        var prize = Prize(Kit.Picture().Sized(PrizeHeight, PrizeHeight).Out(out Image picture), Kit.Heading("برچسب ویژه"))
            .Popping().Hidden();
        List<string> known = [];
        // Each opening takes a new baseline and hides the last sticker. No copy is made here, so a
        // gain shows only if premiumStickers later yields a different list.
        motion.Opened.Add(() => (known, prize.Active) = (profile.premiumStickers, false));
        // With a, b known and a, b, c in the profile, c is shown; of several new names, the first.
        // The sprite is assigned before the prize becomes active, so it pops up with its picture.
        profile.onStopTransfering.Add(() =>
        {
            if (motion.IsOpen && profile.premiumStickers.Except(known).FirstOrDefault() is { } name)
                (picture.Sprite, prize.Active) = (Content.Load<Sprite>(CarData.CarContent.Decals + name), true);
        });
        return prize;
    }

    static Node Prize(Node picture, Node caption) =>
        Kit.Column(Kit.Layers(picture).Sized(height: PrizeHeight), caption).Gap(0).Items(Align.Centre).On(Theme.Sunken).Padded(Theme.Gap);
}
