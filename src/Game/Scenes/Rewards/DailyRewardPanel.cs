/*
 * Builds the daily reward dialog and the button that opens it. The constructor makes two cards and
 * a row of flags, hands their nodes to a dailyReward component, and lets the page read that
 * component's state back through lambdas. The component first asks for its data when the profile
 * has loaded, and again shortly after the countdown ends.
 */
using Dandeh.Game.Races;

namespace Dandeh.Game.Scenes.Rewards;

/// <summary>The day's two rewards side by side, over the flags of the wins that the second still needs.</summary>
sealed class DailyRewardPanel
{
    const float Width = 820, CardHeight = 372, BoxSize = 168, RaysSize = 400, MarkerSize = 60;

    /// <summary>Seconds after midnight; it also spaces the requests of a machine whose clock runs ahead of the server's.</summary>
    const float ResetDelay = 3;

    readonly PlayerData profile;
    readonly dailyReward daily;
    readonly PanelMotion motion;

    DailyRewardPanel(GameScreen screen)
    {
        profile = screen.Profile;
        // The cards come before daily because it needs their buttons and marks. Their lambdas read
        // the field when they run, so they mustn't be called before it is assigned.
        var first = Card("جایزهٔ ورود", DailyPrize.First, "rewards/stage1", () => daily!.DR == 1, null);
        var second = Card("جایزهٔ هشت برد", DailyPrize.Second, "rewards/stage3", () => daily!.SR == 1, WinsToGo());
        // One list serves twice: the component gets these nodes as Wins, and Marker shows a tick
        // wherever one of them is inactive. The row is reversed on screen, but the list keeps its
        // order.
        List<Node> flags = [.. Enumerable.Range(0, DailyPrize.Chances).Select(_ => Flag())];
        var countdown = new UnixUtcCountdownText();
        var content = Kit.Column(
            Kit.EvenRow(first.Card, second.Card),
            Kit.Inset(Kit.Row(
                Kit.Column(Kit.Text("فرصت‌های امروز").Bold(), Kit.Caption("هر برد در پیست درگ، یک پرچم")).Gap(0).Grow(),
                Kit.Row(flags.Select(Marker).Reverse()).Gap(Theme.SmallGap))),
            Kit.Row(
                Kit.Icon("clock", Theme.SmallIcon).Tinted(Theme.Muted), Kit.Muted("جایزه‌های تازه تا"),
                Kit.Figure("", Theme.HeadingSize).Out(out countdown.targetText).With(countdown)).Justified(Justify.Centre));
        daily = new()
        {
            menu = true, pd = profile, Wins = flags, ut = countdown,
            firstButton = first.Collect, openedFirst = first.Mark, secButton = second.Collect, openedSec = second.Mark,
        };
        // The button is disabled while opening1 is set, so it can't be pressed again during that
        // time.
        first.Collect.EnabledWhen(() => !daily.opening1).Require<Button>().Clicked.Add(daily.firstReward);
        second.Collect.EnabledWhen(() => !daily.opening2).Require<Button>().Clicked.Add(daily.secReward);
        // Reward 1 celebrates on the first card, and any other number on the second.
        daily.onCollected.Add(reward => (reward == 1 ? first : second).Card.Celebrate("coins"));
        countdown.onTimerFinished.Add(() => daily.After(ResetDelay, daily.Refresh));

        // The content waits for firstcheck; until then the state view stands in for it, with
        // getData as its retry.
        var states = Kit.WithStates(content.ShownWhen(() => daily.firstcheck), State, "gift", "", daily.getData);
        screen.Root.Add(Kit.Dialog("جایزهٔ روزانه", out motion, Width, states.AtLeast(height: CardHeight)).With(daily));
        profile.onFirstLoad.Add(daily.getData);
    }

    /// <summary>Adds the panel to the screen. The button's badge counts the rewards that wait.</summary>
    public static Node Button(GameScreen screen)
    {
        // The constructor sets motion while it builds the dialog, so the panel must exist before
        // the entrance can take its Open.
        var panel = new DailyRewardPanel(screen);
        return Fanfare.Entrance("rewards/calendar", "روزانه", panel.motion.Open).Add(Kit.Badge(() => panel.daily.Waiting));
    }

    /// <summary>
    /// firstcheck is tested first, so a request that fails after the first success leaves the cards
    /// in view.
    /// </summary>
    ListState State() => daily.firstcheck ? ListState.Filled : daily.StatusFailed ? ListState.Failed : ListState.Loading;

    (Node Card, Node Collect, Node Mark) Card(string title, Func<int, DailyPrize> prizeAt, string stage, Func<bool> isDue, Node? locked)
    {
        // Box and coins are read at level 1 whatever the player's level, while the money is read
        // at the profile's level each frame. A prize whose box or coins varied by level would need
        // the same treatment as the money.
        var box = Catalogue.Shipped.Boxes.Named(prizeAt(1).Box)!;
        var picture = Kit.Picture(box.pic).Sized(BoxSize, BoxSize).Hovering();
        var amounts = Kit.Row(
            Kit.Figure(box.partName),
            Kit.Money(out var money).EveryFrame(() => money.Set($"{prizeAt(profile.Orglevel).Money:N0}")),
            prizeAt(1).Coins > 0 ? Kit.Price(prizeAt(1).Coins, inCoins: true) : null);
        // Starts hidden and without a handler. The component receives this node and the mark,
        // which share one slot with the locked note, and the constructor adds the click.
        var collect = Kit.MainButton("دریافت", icon: "gift").Named("دریافت " + title).Hidden();
        var mark = Fanfare.Note("check", "دریافت شد", Theme.Good).Popping().Hidden();
        var face = Kit.Column(
            Kit.Heading(title).Centred(),
            Kit.Layers(Fanfare.Rays(RaysSize, Theme.Accent).ShownWhen(isDue), picture).Grow()
                .EveryFrame(() => picture.Box.Opacity = isDue() ? 1 : 0.45f),
            amounts.Gap(Theme.PanelPadding).Justified(Justify.Centre),
            Kit.Layers(collect, mark, locked).Sized(height: Theme.MainButtonHeight));
        var card = Kit.Layers(Kit.Picture(stage, ImageFit.Cover).Floating(Anchor.Fill), face.Padded(Theme.PanelPadding));
        return (card.Named(title).Clipped().Sized(height: CardHeight), collect, mark);
    }

    /// <summary>
    /// With WN at 3 the note asks for 3 more wins; at 0 it disappears and leaves the slot to the
    /// button or the mark.
    /// </summary>
    Node WinsToGo() =>
        Fanfare.Note("lock", "", Theme.Muted).Showing(label => label.Set($"{daily.WN} برد دیگر")).ShownWhen(() => daily.WN > 0);

    static Node Flag() => Kit.Layers(Kit.Picture("rewards/flag")).Named("Chance").Padded(Theme.SmallGap);

    /// <summary>A tick takes the place of a flag that has been won.</summary>
    static Node Marker(Node flag) => Kit.Layers(Kit.Icon("check", Theme.LargeIcon).Tinted(Theme.Good).ShownWhen(() => !flag.Active), flag)
        .On(Theme.Sunken, Theme.Hairline).Sized(MarkerSize, MarkerSize);
}
