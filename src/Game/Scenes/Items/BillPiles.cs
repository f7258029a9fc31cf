/*
 * Builds the piles that rewards are counted out on, as notes, coins or cups, and the shelf for an
 * extra prize. Pile gives RewardBills one template per value, and each template drops its note or
 * token at a random place through Dropped. The callers get the RewardBills or PrizeShelf back
 * through an out parameter and drive the display with it.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Items;

/// <summary>The piles on which rewards are counted out. Start one while it is shown.</summary>
public static class BillPiles
{
    const float Width = 190, Height = 110, NoteWidth = 132, NoteHeight = 68, TokenSize = 48, PortraitWidth = 46;

    /// <summary>
    /// The furthest shift from the middle, each way. A note has (190 - 132) / 2 = 29 to spare
    /// across and 21 down, so shifts of 24 and 12 keep it within the pile; tokens have 71 and 31
    /// for 56 and 20.
    /// </summary>
    static readonly Vector2 Scatter = new(24, 12), TokenScatter = new(56, 20);

    public static Node Money(out RewardBills bills) => Pile(out bills, Banknote, counted: false);

    /// <summary>
    /// Tokens ignore the value, so every one looks the same.
    /// </summary>
    public static Node Coins(out RewardBills bills) => Pile(out bills, _ => Token("kit/coin"), counted: true);

    public static Node Cups(out RewardBills bills) => Pile(out bills, _ => Token("bills/cup"), counted: true);

    /// <summary>The place of an extra prize, hidden until it has one.</summary>
    public static Node Special(out PrizeShelf shelf)
    {
        // The picture and the coin pile share one place, with the caption beneath them.
        var node = Kit.Column(
            Kit.Layers(Kit.Picture().Sized(Width, Height).Out(out Image picture), Coins(out var coins)),
            Kit.Text().Bold().Tinted(Theme.Accent).Centred().Out(out Label caption));
        shelf = new()
        {
            specialObject = picture, rewardcoin = coins, Caption = caption,
            spr =
            [
                .. Catalogue.Shipped.Boxes.Select(box => Entry(box.Name, box.pic, box.partName, isBox: true)),
                .. Catalogue.Shipped.Bottles.Select(bottle => Entry(bottle.Name, bottle.pic, bottle.nameE, isBox: false)),
            ],
        };
        return node.Named("Special reward").Gap(0).Items(Align.Centre).With(shelf).Hidden();
    }

    /// <summary>
    /// The package template has to exist under the preset's name, whereas the picture may be
    /// missing. An entry is either a box or a bottle, never both.
    /// </summary>
    static specialReward Entry(string name, string? picture, string title, bool isBox) =>
        new(Content.Load<Template>("packages/" + name)!, bottle: !isBox, isBox, Content.Find<Sprite>(picture), title);

    static Node Pile(out RewardBills bills, Func<int, Node> note, bool counted)
    {
        var pile = Kit.Layers().Named("Pile").Sized(Width, Height);
        var notes = RewardBills.Values.Select(value => new Template($"{value}", () => note(value)));
        bills = new() { ts = pile, cup = counted, Notes = [.. notes] };
        return pile.With(bills);
    }

    /// <summary>
    /// The left margin moves the centred figure to the right, clear of the portrait.
    /// </summary>
    static Node Banknote(int value) => Dropped(Scatter, Kit.Layers(
            Kit.Picture($"bills/note{value}").Floating(Anchor.Fill),
            Kit.Figure($"{value}", Theme.HeadingSize).Tinted(Theme.OnAccent.WithAlpha(0.75f)).Anchored(Anchor.Centre)
                .Margin(new(Left: PortraitWidth - Theme.SmallGap)))
        .Sized(NoteWidth, NoteHeight));

    static Node Token(string picture) => Dropped(TokenScatter, Kit.Picture(picture).Sized(TokenSize, TokenSize));

    /// <summary>Lets it fall onto the pile, a little beside the middle so that what lies under it still shows.</summary>
    static Node Dropped(Vector2 scatter, Node face)
    {
        // Two layers are needed: the outer one is anchored to the middle, the inner one carries
        // the random shift, and the face moves within it as it falls.
        var place = Kit.Layers(face.With(new PanelMotion { FromScale = 1.5f, FromOffset = new(0, Theme.Margin) }));
        place.Box.Offset = scatter * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        return Kit.Layers(place).Floating(Anchor.Centre);
    }
}
