/*
 * Builds the dialog with the player's licence, the progress towards the next level and a way to
 * the avatar editor. The labels are made blank and handed to an idCart along with the profile and
 * the level manager; no text is written to them here. The progress bar is instead worked out anew
 * each frame. The caller receives the motion to open the dialog with.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes;

/// <summary>The player's card, drawn like a driving licence.</summary>
static class PlayerCard
{
    const float CardHeight = 238, PortraitSize = 104, LogoWidth = 96;

    public static Node Build(PlayerData profile, levelManager levels, Action editAvatar, out PanelMotion motion)
    {
        var holder = Kit.Column(
            Kit.Caption("نام راننده"),
            Kit.Title().MaxLines(1).Out(out Label name),
            Kit.EvenRow(Standing("star", "سطح", out var level), Standing("trophy", "کاپ", out var cups)));
        var licence = Kit.Column(
                Kit.Row(Kit.Figure("گواهینامهٔ رانندگی").Tinted(Theme.Accent), Kit.Spacer(), Kit.Picture("brand/logo").Sized(LogoWidth)),
                Kit.Row(Kit.Picture("brand/helmet").Sized(PortraitSize, PortraitSize), holder.Gap(2).Grow()).Gap(Theme.PanelPadding).Grow())
            .Padded(Theme.PanelPadding);
        // The bar spans the cups of the current level up to lvlUpRequirement: with bounds of 100
        // and 300, 150 cups fill a quarter. Reading them each frame lets it follow a profile that
        // loads after the card is built.
        var progress = Kit.Inset(Kit.Meter("سطح بعدی", out var bar, out var needed))
            .EveryFrame(() => bar.Fill = Maths.InverseLerp(LevelTerms.CupsFor(profile.Orglevel), levels.lvlUpRequirement, profile.cup));
        var card = Kit.Layers(Kit.Picture("brand/licence", ImageFit.Stretch).Floating(Anchor.Fill), licence).Sized(height: CardHeight)
            .With(new idCart { pd = profile, lm = levels, idname = name, lvl = level, cups = cups, toNextLvl = needed });
        // Hidden in the avatar scene itself, where it would lead nowhere new.
        var avatar = Kit.Button("ویرایش آواتار", editAvatar, "shirt").ShownWhen(() => Stage.Current?.Name != SceneNames.Avatar);
        return Kit.Dialog("کارت بازیکن", out motion, Theme.MediumPanel + Theme.ControlHeight, card, progress, avatar);
    }

    static Node Standing(string icon, string name, out Label value) => Kit.Row(
            Kit.Icon(icon, Theme.SmallIcon).Tinted(Theme.Accent), Kit.Caption(name).Grow(),
            Kit.Figure("", Theme.HeadingSize).Out(out value))
        .Gap(Theme.SmallGap).On(Theme.Sunken).Padded(Edges.Of(Theme.Gap, Theme.SmallGap));
}
