/*
 * Defines the two card templates of the trading screens, one for shop goods and one for players'
 * listings. Both are assembled from the same pieces: a window with picture and name, a foot with
 * the terms, and a button around them. Each builder collects the labels and markers it made into a
 * PartCard component, and Clicking ties the button to that component. The layout holds no data;
 * the component fills it in after the template has been spawned.
 */
using Dandeh.Game.Market;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Scenes.Trade;

/// <summary>The cards of the part shop and of the market: a part in its window, over its terms.</summary>
static class TradeCards
{
    const float PictureHeight = 104, FootHeight = 54, Inset = 6;

    /// <summary>A sold-out or locked card is dimmed less than other controls, or the name on a golden one could not be read.</summary>
    const float LeastOpacity = 0.7f;

    /// <summary>
    /// PartShopScene hands this to its component as the sample for the cards in the grid.
    /// </summary>
    public static Template Shop { get; } = new("Shop card", ShopCard);

    public static Template Listing { get; } = new("Listing card", ListingCard);

    /// <summary>
    /// Builds every label and marker that a card might need, whatever its state, so that a single
    /// template serves for plain, discounted, express and locked goods.
    /// </summary>
    static Node ShopCard()
    {
        // The window's Surface is taken out as well, because the component receives it as the
        // card's background.
        var window = Window(out var image, out var name).Out(out Surface ground).Add(
            Corner(Tag(Kit.Figure("تخفیف", Theme.CaptionSize).Tinted(Theme.OnAccent)).On(Theme.Good), Anchor.TopRight).As(out var offer),
            Corner(Pill(out var count), Anchor.TopLeft));
        var foot = Foot(
            Kit.Row(
                Kit.Picture("kit/coin").Sized(Theme.SmallIcon, Theme.SmallIcon).As(out var coin),
                Kit.Figure("", Theme.HeadingSize - 2).Out(out Label price),
                Kit.Figure("", Theme.HeadingSize - 2).Tinted(Theme.Good).Out(out Label offerPrice),
                Kit.Caption().MaxLines(1).Out(out Label oldPrice).Add(StrikeThrough())).Gap(8),
            Kit.Row(
                Kit.Row(Kit.Icon("bolt", Theme.BodySize).Tinted(Theme.Muted), Kit.Caption("تحویل آنی")).Gap(4).As(out var express),
                Kit.Caption().Tinted(Theme.Info).Out(out Label delivery)).Gap(0),
            Kit.Row(Kit.Icon("lock", Theme.SmallIcon).Tinted(Theme.Muted), Kit.Muted().Out(out Label level))
                .Gap(Theme.SmallGap).As(out var padlock));
        // A clear fill with a coloured edge, floating over the whole card, so it adds a frame
        // without moving the content.
        var outline = new Node("Outline").On(Color.Clear, Theme.Good).Floating(Anchor.Fill);
        return Card(window, foot, out var button).Add(outline).Clicking(new merchGijiKala
        {
            button = button, image = image, Name = name, background = ground, outline = outline, gray = Theme.Muted, red = Theme.Bad,
            priceT = price, priceGray = oldPrice, priceOff = offerPrice, CountText = count, deliverIn = delivery, UnlockLevel = level,
            deliverExpress = express, Lock = padlock, Offer = offer, CoinIcon = coin,
        });
    }

    /// <summary>
    /// Has no outline, discount or lock, so its component gets only the price, seller, age and
    /// count besides the shared picture, name and button.
    /// </summary>
    static Node ListingCard()
    {
        var window = Window(out var image, out var name).Add(Corner(Pill(out var count), Anchor.TopLeft));
        var foot = Foot(
            Kit.Figure("", Theme.HeadingSize - 2).Tinted(Theme.Good).Out(out Label price),
            Kit.Row(Kit.Icon("user", Theme.BodySize).Tinted(Theme.Muted), Kit.Caption().MaxLines(1).Out(out Label seller)).Gap(4),
            Kit.Caption().MaxLines(1).Out(out Label age));
        return Card(window, foot, out var button).Clicking(new merchDarb
        {
            button = button, image = image, Name = name, priceTXT = price, senderName = seller, timeListedTXT = age, count = count,
        });
    }

    /// <summary>
    /// Takes any PartCard, so the press reaches whichever clicked the concrete card defines. The
    /// component must already hold its button.
    /// </summary>
    static Node Clicking(this Node node, PartCard card)
    {
        card.button.Clicked.Add(card.clicked);
        return node.With(card);
    }

    static Node Card(Node window, Node foot, out Button button)
    {
        var card = Kit.Card(null, window, foot).Padded(Inset).Gap(4).Out(out button);
        // Repeated every frame, since a single correction would be lost when the opacity is next
        // written. A value of 0.4 is raised to 0.7, while 1 stays as it is.
        return card.EveryFrame(() => card.Box.Opacity = MathF.Max(card.Box.Opacity, LeastOpacity));
    }

    /// <summary>
    /// The corner is 3 units tighter than the theme's, half of the inset, so that it sits well
    /// inside the card's own rounding.
    /// </summary>
    static Node Window(out Image image, out Label name) => Kit.Column(
            Kit.Picture().Sized(height: PictureHeight).Out(out image),
            Kit.Text("", Theme.BodySize - 1).Bold().Centred().MaxLines(1).Out(out name))
        .Gap(2).On(Theme.Raised, radius: Theme.Corner - Inset / 2).Padded(Inset);

    /// <summary>
    /// The least height keeps a foot with short or hidden lines as tall as its neighbours, so the
    /// cards of a row line up.
    /// </summary>
    static Node Foot(params IEnumerable<Node> lines) =>
        Kit.Column(lines).Gap(0).Items(Align.Centre).Justified(Justify.Centre).AtLeast(height: FootHeight);

    /// <summary>
    /// Floating takes the mark out of the column's flow, so it covers the picture instead of
    /// pushing it down.
    /// </summary>
    static Node Corner(Node mark, Anchor corner) => mark.Floating(corner).Margin(Inset);

    static Node Tag(Node text) => Kit.Layers(text).Padded(Edges.Of(8, 0));

    /// <summary>A short figure on a dark ground, which shows only while there is one.</summary>
    static Node Pill(out Label figure)
    {
        // Held in a local because a lambda cannot capture an out parameter, and the visibility
        // check below needs the label.
        var pill = Tag(Kit.Figure("", Theme.CaptionSize).Out(out Label label)).On(Theme.SolidPanel);
        figure = label;
        // The component only has to set the text; clearing it to an empty string hides the whole
        // pill, ground included.
        return pill.ShownWhen(() => label.Text != "");
    }

    /// <summary>
    /// Stretching replaces the centred width, so the line, one unit high, always spans the price it
    /// crosses out, however long that is.
    /// </summary>
    static Node StrikeThrough() => new Node("Strike").With(new Surface { Color = Theme.Muted })
        .Sized(height: 1).Floating(Anchor.Centre).Boxed(box => box.AlignX = Align.Stretch);
}
