/*
 * Builds the panel for reporting a player and the small button that opens it from a name label.
 * The panel's fields, reason toggles and send buttons all go to one sendSMS component, which
 * writes and hands over the report. If that fails, NotHandedOver passes the text to KeepForPlayer,
 * so the player's words are not lost.
 */
using Dandeh.Game.Social;

namespace Dandeh.Game.Scenes.Social;

/// <summary>The panel for reporting a player, which outlives scenes, and the small button that opens it beside a name.</summary>
public static class ReportPanel
{
    /// <summary>
    /// Limits what can be typed into the name field, as the next constant does for the description.
    /// </summary>
    const int LongestName = 20;
    const int LongestDescription = 400;

    public static Node Build()
    {
        // No reason is chosen at first and a chosen one can be released, so the component must
        // cope with all four toggles being off.
        var (motion, reasons) = (new PanelMotion(), new ToggleGroup { AllowsNone = true });
        // Looks up the instance at the click, as the component is created only at the end of this
        // method.
        var sheet = Kit.Sheet("گزارش تخلف", () => sendSMS.Instance.ClosePanel(),
            Kit.Field("نام بازیکن", out var name, "user"),
            Kit.Muted("دلیل گزارش"),
            Kit.Grid(2,
                Kit.Choice("نام نامناسب", reasons).Out(out Toggle forName),
                Kit.Choice("تقلب", reasons).Out(out Toggle forCheating),
                Kit.Choice("توهین و آزار", reasons).Out(out Toggle forAbusing),
                Kit.Choice("طرح نامناسب خودرو", reasons).Out(out Toggle forCar)).Gap(8),
            Kit.Field("توضیحات", out var description, lines: 4),
            Kit.Caption("گزارش در برنامهٔ ایمیل یا پیامک باز می‌شود و خودتان آن را می‌فرستید."),
            Kit.EvenRow(
                Kit.Button("ارسال با ایمیل", icon: "mail", look: Look.Accent).Out(out Button mail),
                Kit.Button("ارسال با پیامک", icon: "chat").Out(out Button sms)));
        (name.MaxLength, description.MaxLength) = (LongestName, LongestDescription);

        var overlay = Kit.Overlay(motion, Layer.Cover, sheet.Sized(Theme.WidePanel).Anchored(Anchor.Centre));
        // The phone number and mail address are read from the environment once, when the panel is
        // built; a variable that is not set becomes an empty string and not null.
        return new Node("Report").Add(overlay).With(new sendSMS
        {
            phoneNumber = Environment.GetEnvironmentVariable("DANDEH_REPORT_PHONE") ?? "",
            reportEmail = Environment.GetEnvironmentVariable("DANDEH_REPORT_EMAIL") ?? "",
            ForName = forName, ForCheating = forCheating, ForAbusing = forAbusing, ForCar = forCar, Panel = motion,
            InputFieldUserName = name, InputFieldContent = description, mail = mail, sms = sms, NotHandedOver = { KeepForPlayer },
        });
    }

    /// <summary>Reports the player whose name the label shows.</summary>
    public static Node Button(Label name) =>
        Kit.IconButton("report", "گزارش بازیکن", look: Look.Quiet).Out(out Button button).With(new openRepot { b = button, t = name });

    /// <summary>
    /// Copies first, since the message then tells the player that the text is on the clipboard.
    /// </summary>
    static void KeepForPlayer(string report)
    {
        App.Host.Clipboard = report;
        Toast.Bad("برنامه‌ای برای فرستادن گزارش پیدا نشد. متن گزارش کپی شد.");
    }
}
