/*
 * Builds the help dialog and the two notices that bar the way in, one for maintenance and one for
 * an outdated version. Help hands its motion to the caller, whose button opens it. The notices
 * open by themselves: Closed subscribes each to a signal of the login component, and WireOutcomes
 * takes the loading cover away on the same signals.
 */
namespace Dandeh.Game.Scenes.Login;

// The help, and what the player is told when the way in is closed.
public sealed partial class LoginScene
{
    static readonly (string Icon, string Title, string Text)[] HelpTopics =
    [
        ("user-add", "یک حساب بسازید", "«شروع» و سپس «ثبت‌نام» را بزنید. یک نام انگلیسی، ایمیل و رمزی با دست‌کم 8 نویسه کافی است."),
        ("garage", "همه‌چیز در حسابتان می‌ماند", "خودروها، قطعات و پولتان روی سرور است و دفعهٔ بعد خودکار وارد می‌شوید."),
        ("lock", "رمزتان را فراموش کرده‌اید؟", "با «فراموشی رمز» یک کد بگیرید و رمز تازه‌ای بگذارید."),
        ("keyboard", "با صفحه‌کلید سریع‌تر است", "کلید Tab به کادر بعدی می‌رود، Enter تأیید می‌کند و Esc همیشه راه برگشت است."),
    ];

    static Node Help(out PanelMotion motion)
    {
        var topics = HelpTopics.Select(topic => Kit.Inset(Kit.Row(
            Kit.Icon(topic.Icon, Theme.LargeIcon).Tinted(Theme.Accent),
            Kit.Column(Kit.Text(topic.Title).Bold(), Kit.Muted(topic.Text)).Gap(0).Grow()).Gap(Theme.PanelPadding)));
        var dialog = Kit.Dialog("به دنده خوش آمدید", out motion, Theme.WidePanel,
            Kit.Column(topics).Gap(8),
            Kit.Row(
                Kit.Switch("دیگر نشان نده", out var dontShow),
                Kit.Spacer(),
                Kit.Button("متوجه شدم", look: Look.Accent).Shortcut(Key.Enter).Out(out Button ok)));
        // The button only closes the dialog. dontShowAGAIN hangs on Closed instead, so it doesn't
        // depend on this button being the way out.
        ok.Clicked.Add(motion.Close);
        var help = new loginHelp { g = dialog, dontShow = dontShow };
        motion.Closed.Add(help.dontShowAGAIN);
        // The helper sits on a wrapper, so it stays active even when the dialog's own node isn't.
        return Kit.Layers(dialog).With(help);
    }

    /// <summary>
    /// The explanation starts empty, and its label goes to the login component so that the text can
    /// be set later.
    /// </summary>
    Node Maintenance() =>
        Closed(login.serverFxing, "wrench", "سرور در دست تعمیر است", Kit.Muted().Out(out login.ServerFixingMessage));

    Node WrongVersion() => Closed(login.versionIncorrect, "refresh", "نسخهٔ بازی قدیمی است",
        Kit.Muted($"نسخهٔ {App.Version} دیگر پشتیبانی نمی‌شود. برای ادامه، بازی را به‌روز کنید."));

    static Node Closed(Signal reason, string icon, string title, Node explanation)
    {
        var notice = Kit.Modal(out var motion, Layer.Dialog, Theme.MediumPanel,
            Kit.Icon(icon, Theme.MainButtonHeight).Tinted(Theme.Accent).Anchored(Anchor.Centre),
            Kit.Heading(title).Centred(),
            explanation.Centred().Margin(new(Bottom: Theme.Gap)),
            Kit.EvenRow(Kit.Button("باشه", look: Look.Accent).Shortcut(Key.Escape).Out(out Button ok),
                Kit.Button("خروج از بازی", App.Quit)));
        ok.Clicked.Add(motion.Close);
        // The notice has to be built before the signal is raised, as only this subscription opens
        // it.
        reason.Add(motion.Open);
        return notice;
    }
}
