/*
 * Puts the dashboard into words: a hint over the console, a banner for engine failures, and the
 * options dialog with its list of keys. The constructor adds the hint and the banner to the
 * canvas, and Corners places the dialog and opens it through the motion it hands out. The hint is
 * worked out afresh from the car's state and keeps nothing, while the banner waits for the failure
 * signals of EngineLife. The dialog gathers nodes that Console has already made, so Console has to
 * run before Corners.
 */
using Dandeh.Game.Garage;
using static Dandeh.Game.Scenes.Driving.DashKit;

namespace Dandeh.Game.Scenes.Driving;

// What the dashboard says in words.
public sealed partial class Dashboard
{
    /// <summary>
    /// Seconds from a failure until the banner is told to close.
    /// </summary>
    const float FailureSeconds = 7;

    /// <summary>
    /// Text for the options dialog alone. The keys are bound elsewhere, as E and Q are in
    /// ShifterGroup, so a changed binding must be changed here too.
    /// </summary>
    static readonly (string Keys, string Does)[] KeyList =
    [
        ("D", "گاز (یا پیکان راست)"), ("A", "ترمز (یا پیکان چپ)"), ("Shift", "کلاچ"), ("Space", "ترمز دستی"),
        ("E / Q", "دندهٔ بالاتر و پایین‌تر"), ("1-7  R  N", "انتخاب دنده"), ("W / S", "تعویض خط"), ("I", "استارت و خاموش"),
        ("F", "نیترو"), ("H", "بوق"), ("L / K", "چراغ و فلاشر"), ("M", "حالت آسان"),
    ];

    Node AdviceLine()
    {
        var line = Kit.Layers(Kit.Text().Showing(NextStep)).On(Theme.Panel, Theme.Hairline).Padded(Edges.Of(Theme.PanelPadding, 4));
        // The condition sits on the inner line and Advice is a wrapper around it. A scene can so
        // put a condition of its own on Advice, as the dyno does, and both must hold for the words
        // to show.
        return Advice = Kit.Layers(line.ShownWhen(() => NextStep() is not null)).Anchored(Anchor.Bottom).Margin(new(Bottom: Height + Gap));
    }

    /// <summary>
    /// The first case that fits wins, and null hides the line. A dead engine comes before an empty
    /// tank, and both before the mode, since no advice on driving helps until they are put right.
    /// In manual mode at speed 0.2 with the engine running and gear 0 the player is told to engage
    /// a gear; at speed 3 the same state gives null.
    /// </summary>
    string? NextStep()
    {
        var (engine, standing) = (car.Engine, car.vc.Speed < 0.5f);
        var isIdle = Gearbox.Gear == 0 || !engine.IsRunning;
        return !Driver.Enabled || Driver.Parked || engine.starterActive ? null
            : engine.ComponentDamage > 0.9f ? "موتور از کار افتاده و باید تعمیر شود."
            : car.vc.fuel.amount <= 0 ? "باک خالی است."
            : rig.Easy ? standing && isIdle && car.vc.input.Throttle == 0 ? "برای حرکت، کلید D را نگه دارید." : null
            : !engine.IsRunning ? "کلاچ را با Shift بگیرید و با کلید I استارت بزنید."
            : standing && Gearbox.Gear == 0 ? "کلاچ را با Shift بگیرید، با E دنده بزنید، سپس گاز بدهید و کلاچ را رها کنید."
            : null;
    }

    Node FailureBanner()
    {
        var life = car.EngineLife;
        (EngineFailure, string, string)[] failures =
        [
            (life.OverRev, "موتور ترکید!", "دور موتور از حد گذشت. در سرعت بالا دندهٔ سنگین نزنید."),
            (life.ReverseRunning, "موتور برعکس چرخید!", "وقتی خودرو خلاف جهت دنده حرکت می‌کند، کلاچ را رها نکنید."),
            (life.WornOut, "موتور از کار افتاد!", "فرسودگی موتور به آخر رسید. دفعهٔ بعد زودتر تعمیرش کنید."),
            (life.Overheat, "موتور جوش آورد!", "دمای موتور از حد گذشت. رادیاتور بهتری ببندید یا آرام‌تر برانید."),
        ];
        var words = Kit.Column(Kit.Heading().Tinted(Theme.Bad).Out(out Label title), Kit.Text().Out(out Label reason)).Gap(0);
        var motion = new PanelMotion { FromScale = 1.2f };
        // The failures share one banner, so each handler writes its own title and reason before
        // opening it. The loop variables are new in each pass, so a handler keeps the texts of its
        // own row.
        foreach (var (failure, what, why) in failures)
        {
            failure.Notice.Add(() =>
            {
                (title.Text, reason.Text) = (what, why);
                motion.Open();
                Manager.flasheron();
                Manager.After(FailureSeconds, motion.Close);
            });
        }
        var banner = Kit.Row(Kit.Icon("engine", Theme.LargeIcon).Tinted(Theme.Bad), words).Named("Engine failure").With(motion)
            .On(Theme.SolidPanel, Theme.Bad).Padded(Edges.Of(Theme.PanelPadding, Theme.Gap))
            .Anchored(Anchor.Top).Margin(new(Top: 2 * Theme.TopBarHeight)).Hidden();
        return Kit.Canvas(Layer.TopBar, banner);
    }

    Node OptionsDialog(out PanelMotion motion)
    {
        var keys = KeyList.Select(key =>
            Kit.Row(Kit.Text(key.Does).Grow(), Kit.KeyCap(key.Keys)).Padded(Edges.Of(Theme.Gap, 4)).On(Theme.Raised));
        var dialog = Kit.Dialog("تنظیمات رانندگی", out motion, Theme.WidePanel,
            Kit.Grid(2, keys).Gap(Theme.SmallGap),
            Kit.Slider("پررنگی داشبورد", out var opacity, out var percent).EveryFrame(() => percent.Set($"{opacity.Value * 100:F0}%")),
            Kit.Switch("پنهان کردن جزئیات موتور", out var hideEngine),
            Kit.Switch("پنهان کردن جزئیات چرخ‌ها", out var hideWheels));
        // Dials, consoleGround and the two cards are read here and now, so they must exist by this
        // point. Only the console's picture and the nodes named "dash/dial" are listed in
        // mainObjs.
        var settings = Node.Attach(new UISettings
        {
            mainOpacity = opacity, hideEngineDetails = hideEngine, hideCenterDetails = hideWheels, SEttingsPanel = dialog,
            mainObjs = [consoleGround, .. Dials.Descendants().Where(node => node.Name == "dash/dial")],
            enginedetPanel = [engineCard], centerdetPanel = [wheelCard],
        });
        // The settings are stored when the dialog closes, not at each move of the slider.
        motion.Closed.Add(settings.saveAllDETS);
        return dialog;
    }
}
