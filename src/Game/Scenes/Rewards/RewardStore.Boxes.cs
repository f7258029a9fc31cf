/*
 * Builds the page of reward boxes and the show that plays when one is opened. BoxPage joins the
 * shelf, the stage backgrounds and a boxOpener; Opening listens for the opener's onOpened, and
 * Burst paints the box flying apart. The show's Active flag links them: while it is on, browsing
 * is hidden and the background stays with the opened box.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Rewards;

// The boxes on their stage, and the show that opens one.
sealed partial class RewardStore
{
    const float PictureSize = 220, PageWidth = 260, StageRays = 760;

    /// <summary>The box rattles until its lid flies, where the sound has its bang.</summary>
    const float RattleSeconds = 0.42f, BurstSeconds = 0.45f, SecondsPerCard = 0.22f;

    /// <summary>The share of a box's picture that is its lid.</summary>
    const float LidLine = 0.49f;

    Node BoxPage()
    {
        List<Node> stages = [.. Enumerable.Range(1, 5).Select(StagePicture)];
        // The first stage is on at the start, so there is a background before any box has been
        // chosen.
        stages.ForEach(stage => stage.Active = stage == stages[0]);
        var shelf = Shelf(out var list, fullPages: false, Kit.MainButton("باز کن", icon: "gift").Shortcut(Key.Enter).Out(out Button open));
        var none = Kit.Placeholder("box", "جعبه‌ای ندارید. جعبه جایزهٔ سطح تازه، مسابقه و ورود روزانه است.");
        var (rewards, money) = (Kit.Row().Items(Align.Stretch).Justified(Justify.Centre), Kit.Money(out var sum, Theme.TitleSize));
        var opener = new boxOpener
        {
            pd = screen.Profile, sss = list, btOpen = open, havebox = shelf, haventBox = none, Backgrounds = stages,
            rewardsPanel = rewards, moneyText = sum, DressPage = OnStage,
        };
        // Needs the finished opener, since it builds the show around its rewardsPanel.
        var show = Opening(opener, money);
        // The background follows the selected box each frame, except during an opening, when a
        // changed selection would swap the stage behind the prizes.
        var browsing = Kit.Layers(shelf, none).ShownWhen(() => !show.Active).EveryFrame(() =>
        {
            if (!opener.isopening && !show.Active && opener.currentpreset is { } box)
                opener.ShowBackground(box);
        });
        // Leaving the page ends the show, so coming back starts at the shelf.
        var page = Kit.Layers([.. stages, browsing, show]).Clipped().With(opener, new OnHidden(() => show.Active = false));
        Follow(page, opener.addparts);
        return page;
    }

    /// <summary>An item's card without its ground, and with the picture large.</summary>
    static Node OnStage(Node card)
    {
        // The card must have children with these three names; the exclamation marks silence the
        // compiler and check nothing.
        card.Find("Image")!.Sized(height: PictureSize).Hovering();
        card.Find("Name")!.Styled(style => style with { Size = Theme.HeadingSize });
        card.Find("Description")!.Tinted(Theme.Text);
        return card.Tinted(Color.Clear).Sized(PageWidth).Padded(0).Gap(0);
    }

    static Node Opening(boxOpener opener, Node money)
    {
        var (show, burst) = (Kit.Layers().Named("Opening").Hidden(), Burst(out var showBox));
        var haul = Kit.Column(
                opener.rewardsPanel.Anchored(Anchor.Fill),
                money.Popping(BurstSeconds),
                Kit.MainButton("برداشتن", () => show.Active = false, "check").Shortcut(Key.Enter).Sized(Theme.NarrowPanel)
                    .Popping(BurstSeconds))
            .Items(Align.Centre).Justified(Justify.Centre);
        var prizes = Kit.Layers(Fanfare.Rays(StageRays, Theme.Text.WithAlpha(0.6f)), Fanfare.Confetti(), haul).Hidden();
        // The show is switched off before its cards and picture change, and on again at the end.
        // That makes it count as newly shown, which replays its sound and timelines even if it was
        // still open.
        opener.onOpened.Add(box =>
        {
            show.Active = prizes.Active = false;
            // Inactive cards are filtered out before numbering, so they leave no gaps: the first
            // three pop after 0.225, 0.445 and 0.665 seconds.
            foreach (var (i, card) in opener.rewardsPanel.Children.Where(card => card.Active).Index())
                card.Tinted(Theme.SolidPanel).Popping(BurstSeconds / 2 + i * SecondsPerCard);
            showBox(box);
            opener.ShowBackground(box);
            show.Active = true;
        });
        // The burst is added last and so lies over the prizes, which appear when the 0.42 seconds
        // of rattling are over.
        return show.Add(prizes, burst).Sounding("box_open").Playing(RattleSeconds, progress => prizes.Active = progress >= 1);
    }

    /// <summary>
    /// The returned action sets the picture that the painter reads; until it is called, nothing is
    /// painted.
    /// </summary>
    static Node Burst(out Action<packpreset> showBox)
    {
        var (seconds, picture, light) = (0f, default(Sprite), Content.Load<Sprite>("rewards/rays")!);
        showBox = box => picture = Content.Load<Sprite>(box.pic);
        return Kit.Painted((painter, rect) =>
        {
            // Two phases, each from 0 to 1: at 0.21 seconds rattle is 0.5 and flight 0; at 0.645
            // rattle is 1 and flight 0.5.
            var (rattle, flight) = (Maths.Clamp01(seconds / RattleSeconds), Maths.Clamp01((seconds - RattleSeconds) / BurstSeconds));
            if (picture is null || flight >= 1)
                return;
            var shake = flight > 0 ? 0 : MathF.Sin(seconds * 70) * rattle * Theme.Gap;
            var middle = rect.Centre + new Vector2(shake, -Theme.MainButtonHeight);
            // The box swells from 220 to 264 while it rattles, then fades as it flies.
            var (size, ink) = (PictureSize * (1 + rattle / 5), Color.Grey(1, 1 - flight));
            painter.Sprite(light, Fanfare.Square(middle, size * (2 * rattle + 6 * flight)), ink);
            // Both halves start from the same square and look whole at flight 0. At 0.5 the lid
            // has risen 132 and the rest has sunk 44.
            var lift = Vector2.UnitY * flight * size;
            painter.SpritePart(picture, Fanfare.Square(middle - lift, size), ink, new(0, 0, 1, LidLine));
            painter.SpritePart(picture, Fanfare.Square(middle + lift / 3, size), ink, new(0, LidLine, 1, 1 - LidLine));
        }).Floating(Anchor.Fill).Playing(RattleSeconds + BurstSeconds, progress => seconds = progress * (RattleSeconds + BurstSeconds));
    }
}
