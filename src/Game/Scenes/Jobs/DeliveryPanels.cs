/*
 * Builds the two displays of a delivery job: the cargo's damage during the drive, and the outcome
 * at its end. Both are wired to the job when built: Cargo listens for jolts and reads the damage
 * as it changes, while Outcome gives the job a receipt to fill in and opens one of two dialogs
 * when Settled fires.
 */
using Dandeh.Game.Roam;
using Dandeh.Game.Scenes.Items;

namespace Dandeh.Game.Scenes.Jobs;

/// <summary>What a delivery shows on the road and at its end.</summary>
static class DeliveryPanels
{
    const float JoltSeconds = 0.6f;

    /// <summary>The damage to the cargo; its box flashes at each jolt.</summary>
    public static Node Cargo(deliveryJob job)
    {
        // Minus infinity means no jolt yet: the time since then clamps to 1 and the box stays
        // muted. A start of 0 could make it flash early on. After a jolt the colour fades back
        // over JoltSeconds, so 0.15 s later it is a quarter of the way.
        var joltedAt = float.NegativeInfinity;
        job.onTkeDamage.Add(() => joltedAt = Clock.Now);
        return Kit.Row(
            Kit.Icon("box", Theme.SmallIcon).Out(out Image box)
                .EveryFrame(() => box.Color = Color.Lerp(Theme.Bad, Theme.Muted, Maths.Clamp01((Clock.Now - joltedAt) / JoltSeconds))),
            Kit.Caption("آسیب بار"),
            Kit.Bar(out job.CargoDamageBar, Theme.Bad).Grow(),
            Kit.Figure("", Theme.CaptionSize).Showing(label => label.Set($"{job.damageToCargo * 100:F0}%"))).Gap(Theme.SmallGap);
    }

    /// <summary>The breakdown of the pay, or the word that it failed; either leads on to the board or the map.</summary>
    public static Node Outcome(GameScreen screen, deliveryJob job)
    {
        // The job and the panel share this one receipt. The calls below put the labels into it, so
        // they must run before the job writes any amounts.
        var receipt = job.Receipt = new();
        var lines = Kit.Column(
            Kit.Stat("کرایه", out receipt.Reward),
            Line("زود رسیدن", Theme.Good, out receipt.SpareTime),
            Line("سبقت‌های نزدیک", Theme.Good, out receipt.CloseCalls),
            Line("حالت آسان", Theme.Bad, out receipt.EasyMode),
            Line("آسیب بار", Theme.Bad, out receipt.CargoDamage),
            Kit.Spacer(),
            Kit.Divider(),
            Kit.Row(Kit.Heading("درآمد شما").Grow(), Kit.Figure("", Theme.TitleSize).Tinted(Theme.Accent).Out(out receipt.Total)),
            Kit.Caption("ودیعه هم به حساب شما برگشت."));
        var piles = Kit.Column(BillPiles.Money(out receipt.Notes), BillPiles.Special(out receipt.Prize)).Justified(Justify.Centre);
        var paid = Kit.Modal(out var breakdown, Layer.Dialog, Theme.WidePanel,
            Headline("check", Theme.Good, "بار تحویل شد"),
            Kit.Row(Kit.Inset(lines.Gap(Theme.SmallGap)).Grow(), piles).Items(Align.Stretch),
            WaysOn(screen));
        var unpaid = Kit.Modal(out var failure, Layer.Dialog, Theme.MediumPanel,
            Headline("warning", Theme.Bad, "تحویل بار ثبت نشد"),
            Kit.Muted("سرور پرداخت کرایه را تأیید نکرد.").Centred(),
            WaysOn(screen));
        // Both dialogs are built beforehand, and the result only chooses which one opens.
        job.Settled.Add(wasPaid => (wasPaid ? breakdown : failure).Open());
        return new Node("Delivery outcome").Add(paid, unpaid);
    }

    static Node Headline(string icon, Color color, string text) =>
        Kit.Row(Kit.Icon(icon, Theme.LargeIcon).Tinted(color), Kit.Title(text)).Justified(Justify.Centre);

    /// <summary>
    /// The line shows only while its amount has text, so items that do not apply take no room. A
    /// lambda cannot capture an out parameter, which is why the label is held in a local first.
    /// </summary>
    static Node Line(string name, Color color, out Label amount)
    {
        var line = Kit.Stat(name, Kit.Figure().Tinted(color).Out(out Label label));
        amount = label;
        return line.ShownWhen(() => label.Text != "");
    }

    /// <summary>
    /// Called once for each dialog, so that both have their own buttons and the same shortcuts.
    /// </summary>
    static Node WaysOn(GameScreen screen) => Kit.EvenRow(
        Kit.Button("بار بعدی", () => screen.Go(SceneNames.JobBoard), "box", Look.Accent).Shortcut(Key.Enter),
        Kit.Button("نقشهٔ شهر", () => screen.Go(SceneNames.CityMap), "map").Shortcut(Key.Escape));
}
