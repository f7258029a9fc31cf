/*
 * Makes the labels that hang over the park and the controls around its spots. Over pins a label to
 * a node in the world; Card and PlayerObject use it for car cards and name plates, and put the
 * result on the labels canvas themselves. SpotButtons, KeyHelp and SurePanel run once, from the
 * constructor, and work on the shared controls object, which OwnPlayer receives later. KeyHelp's
 * condition reads a button that SpotButtons makes, so SpotButtons goes first.
 */
using Dandeh.Contracts.Meeting;
using Dandeh.Game.Meeting;

namespace Dandeh.Game.Scenes.Meetings;

// The labels in the car park, the spot's buttons and their confirmation.
public sealed partial class MeetingScene
{
    const int PriceStep = 100;

    /// <summary>
    /// Without a stack the label stands by itself, as the car cards do; the plates over the avatars
    /// share one LabelStack.
    /// </summary>
    static Node Over(Node target, float height, Node label, LabelStack? stack = null) =>
        label.Floating(Anchor.Bottom).With(new WorldLabel { Target = target, Height = height, Stack = stack });

    static Node NamePlate(out NameTag tag)
    {
        var plate = Kit.Layers(Kit.Figure("", Theme.CaptionSize).Out(out Label name))
            .On(Theme.Ground, radius: Theme.SmallGap).Padded(Edges.Of(Theme.SmallGap, 0));
        // The tag takes the Surface off the plate, so the plate needs its ground before the tag is
        // made.
        return plate.With(tag = new() { Label = name, Ground = plate.Require<Surface>() });
    }

    CariDENTIFICATIONS Card(Node spot)
    {
        var card = new CariDENTIFICATIONS();
        var title = Kit.Row(Kit.Figure().Out(out card.CarName), Kit.Spacer(), NamePlate(out card.playerDet)).Gap(Theme.SmallGap);
        var engine = Kit.Figure("", Theme.CaptionSize).Styled(style => style with { Bold = false }).Tinted(Theme.Muted);
        var face = Kit.Row(
            Kit.Picture().Sized(Theme.LargeIcon, Theme.LargeIcon).Out(out card.logo),
            Kit.Column(title, engine.Out(out card.CarDets)).Gap(0));
        var offers = Kit.Row(
            Offer("tag", "فروشی", Theme.Good, out card.SalePrice).As(out card.sale),
            Offer("flag", "حریف می‌طلبد", Theme.Accent, out card.RacePrice).As(out card.Race)).Justified(Justify.Centre);
        var column = Kit.Column(offers, face.On(Theme.SolidPanel, Theme.Hairline).Padded(Edges.Of(Theme.Gap, Theme.SmallGap)));
        labels.Add(Over(spot, CardHeight, column.Gap(Theme.SmallGap).Named("Car card").With(card).Hidden()));
        // Node can be used only now that the card sits on its column. The move puts the card ahead
        // of the name plates already among the labels' children.
        card.Node.MoveToFirst();
        return card;
    }

    static Node Offer(string icon, string words, Color color, out Label price) => Kit.Row(
            Kit.Icon(icon, Theme.SmallIcon).Tinted(Theme.OnAccent), Kit.Figure(words, Theme.CaptionSize).Tinted(Theme.OnAccent),
            Kit.Figure().Tinted(Theme.OnAccent).Out(out price))
        .Gap(Theme.SmallGap).On(color).Padded(Edges.Of(Theme.Gap, 0));

    Node SpotButtons()
    {
        var like = Kit.Button("لایک", icon: "heart").Add(Kit.Figure().Tinted(Theme.Accent).Out(out controls.likeCount));
        Node[] buttons =
        [
            Kit.MainButton("سوار شدن", icon: "steering").Shortcut(Key.E).Out(out controls.HopIn),
            Kit.Button("پیشنهاد مسابقه", icon: "flag").Out(out controls.raceRec),
            Kit.Button("پیشنهاد فروش", icon: "tag").Out(out controls.sellCarBt),
            Kit.MainButton("پذیرش مسابقه", icon: "flag").Out(out controls.RaceAcp),
            Kit.MainButton("خرید خودرو", icon: "cart").Out(out controls.BuyCar),
            like.Out(out controls.Like),
        ];
        // Each button starts hidden by itself, and the row has its own condition on top: a button
        // shows only when it has been switched on and the player is out of the car.
        return Kit.Row(buttons.Select(button => button.AtLeast(height: Theme.MainButtonHeight).Hidden()))
            .Anchored(Anchor.BottomRight).ShownWhen(() => !IsInCar);
    }

    Node KeyHelp()
    {
        var present = Kit.Figure("", Theme.CaptionSize).Showing(label => label.Set($"{network.PlayerCount}/{RoomWire.Spots}"));
        // E does something only where the button to get in shows, at the player's own car: a guest without one never sees it.
        var getIn = Kit.Row(Kit.KeyCap("E"), Kit.Caption("سوار شدن")).Gap(Theme.SmallGap).ShownWhen(() => controls.HopIn.Node.Active);
        var keys = Kit.Row(Kit.Icon("friends", Theme.SmallIcon), present,
            Kit.KeyCap("W A S D"), Kit.Caption("راه رفتن"), Kit.KeyCap("Shift"), Kit.Caption("دویدن"), getIn);
        // The bottom margin is the buttons' height plus a gap, which lifts this strip clear of the
        // SpotButtons row in the same corner.
        return keys.Gap(Theme.SmallGap).On(Theme.Panel, Theme.Hairline).Padded(Edges.Of(Theme.Gap, Theme.SmallGap))
            .Anchored(Anchor.BottomRight).Margin(new(Bottom: Theme.MainButtonHeight + Theme.Gap)).ShownWhen(() => !IsInCar);
    }

    Node SurePanel()
    {
        var slider = Kit.Slider(out controls.price).Named("مبلغ");
        var price = controls.price;
        // Rounds to whole steps: 1,260 becomes 1,300, and a value halfway goes to the even step,
        // so 1,250 becomes 1,200. Setting it silently keeps this handler from setting itself off.
        price.Changed.Add(value => price.SetSilently(MathF.Round(value / PriceStep) * PriceStep));
        var amount = Kit.Figure("", Theme.TitleSize).Centred().Showing(label => label.Set($"{(int)price.Value:N0} hds"));
        var stepper = Kit.Stepper(amount, () => price.Value -= 10 * PriceStep, () => price.Value += 10 * PriceStep);
        // One dialog serves offering a sale or a race and accepting either, so the four confirming
        // buttons are made together and share the texts, the price row and the balance.
        return Kit.Dialog("تأیید", out controls.surePanel, Theme.MediumPanel,
            Kit.Text().Out(out controls.SurePanelTxt),
            Kit.Figure("", Theme.TitleSize).Centred().Out(out controls.SurePanelTxtR),
            Kit.Column(stepper, slider).As(out controls.PriceRow),
            Kit.Stat("موجودی شما", Kit.Money(out var money).EveryFrame(() => money.Set($"{screen.Profile.money:N0}"))),
            Kit.MainButton("اعلام فروش").Out(out controls.sellCarSureBt),
            Kit.MainButton("اعلام مسابقه").Out(out controls.raceSureRec),
            Kit.MainButton("می‌خرم").Out(out controls.BuySureCar),
            Kit.MainButton("می‌پذیرم").Out(out controls.RaceSureAcp));
    }
}
