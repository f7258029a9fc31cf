/*
 * Builds the panels for the three ends of a race, a win, a loss and a jump start, on a common
 * frame made by Result. The win panel carries the reward component, which fills in the sums and
 * reports through onShown or onFailed. The win and loss panels share a single time slip, and
 * ShowLoss moves it across when it is needed.
 */
using Dandeh.Game.Races;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Scenes.Tracks;

// The three ends of a race.
public sealed partial class DragStripScene
{
    const float ResultWidth = 760, EmblemSize = 72, PayHeight = 300;

    readonly TimeSlip slip = new();
    readonly Node lossSlip = Kit.Layers();
    PanelMotion win = null!, loss = null!;

    reward BuildWin()
    {
        var sums = Kit.Column(
            Kit.Text($"{RaceFactors.BasePay}  hds"), Kit.Text().Out(out Label looks), Kit.Text().Out(out Label weight),
            Kit.Text().Out(out Label volume), Kit.Text().Tinted(Theme.Info).Out(out Label factors),
            Kit.Text().Tinted(Theme.Warning).Out(out Label easy)).Gap(0).Items(Align.Left);
        var piles = Kit.Row(
            Pile(BillPiles.Money(out var money), Kit.Figure("", Theme.TitleSize).Tinted(Theme.Good).Out(out Label total)),
            Pile(BillPiles.Cups(out var cups), Kit.Figure("", Theme.TitleSize).Tinted(Theme.Accent)
                .Showing(label => label.Set($"{pay.cup} کاپ"))),
            BillPiles.Special(out var prize)).Justified(Justify.Centre).Gap(Theme.Margin);
        var paid = Kit.Column(piles, Kit.Inset(sums)).Hidden();
        var (waiting, unpaid) = (Kit.Loading("در حال ثبت نتیجه…"), Kit.Placeholder("warning", "نتیجهٔ این مسابقه ثبت نشد.").Hidden());
        // The pay, the loading sign and the failure notice lie in one space of at least PayHeight,
        // which keeps the panel from jumping as one replaces another.
        var panel = Result(out win, "trophy", Theme.Accent, "بردید!", Kit.Muted().Showing(() => beaten), slip.Node,
            Kit.Layers(paid, waiting, unpaid).AtLeast(height: PayHeight));
        return panel.Attach(new reward
        {
            cv = Car, cvr = rival, pd = screen.Profile, pb = poses, LengthToggles = distances.Toggles, Locked = waiting,
            rewardMoney = money, rewardCup = cups, Prize = prize, finalRewardT = total, atractRewardT = looks, weightRewardT = weight,
            volumeRewardT = volume, levelCoefT = factors, negCoef = easy,
            onShown = { () => paid.Active = true, () => Audio.Sfx.Play("coins"), screen.Profile.savePlayerData },
            onFailed = { () => (waiting.Active, unpaid.Active) = (false, true) },
        });

        static Node Pile(Node pile, Node amount) => Kit.Column(pile, amount).Gap(0).Items(Align.Centre);
    }

    /// <summary>
    /// The subtitle is read through a function, because beaten is still empty when the panel is
    /// built and is written only as the warm-up starts.
    /// </summary>
    void BuildLoss() => Result(out loss, "flag", Theme.Bad, "باختید", Kit.Muted().Showing(() => beaten), lossSlip,
        Kit.Text("لاستیک گرم، پرتاب بهتر و قطعات قوی‌تر فاصله را کم می‌کنند.").Centred().Padded(Theme.Gap));

    void ShowLoss()
    {
        // BuildWin has put the slip in the win panel. It has to move before Open, or the loss
        // would appear without its times.
        lossSlip.Add(slip.Node);
        loss.Open();
        CountLoss();
    }

    /// <summary>
    /// The motion is discarded: the panel goes to the countdown as canvaslose, and opening it is
    /// left to that component.
    /// </summary>
    Node JumpStart() => Result(out _, "warning", Theme.Bad, "استارت زودهنگام!", Kit.Muted("این مسابقه را باختید."),
        Kit.Text("خودرو پیش از چراغ سبز حرکت کرد. تا سبز شدن چراغ، کلاچ یا ترمز را نگه دارید.").Centred().Padded(Theme.Gap));

    /// <summary>
    /// Adds the panel to the screen and also returns it, so a caller may attach components to it
    /// but need not add it again.
    /// </summary>
    Node Result(out PanelMotion motion, string icon, Color color, string title, Node subtitle, params IEnumerable<Node> body)
    {
        var emblem = Kit.Layers(Kit.Icon(icon, Theme.LargeIcon).Tinted(color).Anchored(Anchor.Centre))
            .On(color.WithAlpha(0.14f), color, EmblemSize).Sized(EmblemSize, EmblemSize);
        var panel = Kit.Modal(out motion, Layer.Dialog, ResultWidth,
        [
            Kit.Row(emblem, Kit.Column(Kit.Title(title).Tinted(color), subtitle).Gap(0).Grow()).Gap(Theme.PanelPadding),
            .. body,
            Kit.EvenRow(
                Kit.MainButton("مسابقهٔ دوباره", Rematch, "refresh").Shortcut(Key.Enter),
                Kit.Button("نقشهٔ شهر", () => screen.Go(SceneNames.CityMap), "map").Shortcut(Key.Escape)),
        ]);
        screen.Root.Add(panel.Named(title));
        return panel;
    }
}
