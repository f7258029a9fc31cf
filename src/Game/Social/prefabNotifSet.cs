/*
 * Turns one notification into a row of the inbox. Enabling the row runs setValues, which marks it
 * new or not, writes its age, and asks Describe for the title, the message and the style that
 * belong to its code. The style then decides the mark and the colours in setVisual, and whether
 * the message is searched for a link. The relative times are also used inside the text of a
 * shipped order.
 */
using System.Text.RegularExpressions;

namespace Dandeh.Game.Social;

/// <summary>One row of the inbox: an entry in Persian words, styled by where it came from.</summary>
public sealed partial class prefabNotifSet : Component
{
    const float MessageOpacity = 0.7f;

    public NotificationData? notif;
    public required Label titleText, Message, time;
    public required Node newNotif;

    /// <summary>The marks of the market, of an order and of the administrators.</summary>
    public required Node darb, giji, admin;

    public required Graphic background;
    public required uirOpener LinkOpener;

    /// <summary>One for each <see cref="Style"/>.</summary>
    public required IReadOnlyList<Color> textColor, bgColors;

    public enum Style { Market, Order, Admin }

    /// <summary>
    /// Runs each time the row is enabled, so notif has to be set before that, or this called again
    /// after. With no notification the row stays as it is.
    /// </summary>
    public void setValues()
    {
        if (notif is null)
            return;
        newNotif.Active = notif.IsNew;
        time.Text = GetRelativeTime(notif.UnixDate);
        // A code that Describe does not know ends here: the new mark and the time are already
        // updated, while texts, link and colours keep what they had.
        if (Describe(notif.Code, notif.Payload) is not var (title, message, style))
            return;
        (Message.Text, LinkOpener.url) = style == Style.Admin ? TakeLink(message) : (message, "");
        // Set on each pass, so a row reused for an entry without a link hides the opener again.
        LinkOpener.Node.Active = LinkOpener.url != "";
        titleText.Text = title;
        setVisual(style);
    }

    /// <summary>
    /// The style's number is the index into both colour lists, so they need three entries in the
    /// order Market, Order, Admin. Reordering the enum means reordering the lists.
    /// </summary>
    public void setVisual(Style style)
    {
        (darb.Active, giji.Active, admin.Active) = (style == Style.Market, style == Style.Order, style == Style.Admin);
        var ink = titleText.Color = textColor[(int)style];
        // The factor multiplies the ink's own alpha: 1 becomes 0.7 and 0.5 becomes 0.35, so the
        // message stays fainter than its title.
        Message.Color = ink.WithAlpha(ink.A * MessageOpacity);
        background.Color = bgColors[(int)style];
    }

    public static string GetRelativeTime(long unixSeconds) => Relative(unixSeconds, " پیش", " دیگر");

    public static string GetRelativeTimeDelivery(long unixSeconds) =>
        Relative(unixSeconds, " پیش به شما تحویل داده شد", " دیگر به شما تحویل داده مشود");

    /// <summary>A body without its first bracketed text, and that text as the link.</summary>
    public static (string Message, string Link) TakeLink(string body) => Bracketed().Match(body) is { Success: true } link
        ? (body.Remove(link.Index, link.Length).Trim(), link.Groups[1].Value.Trim())
        : (body, "");

    protected override void OnEnable() => setValues();

    /// <summary>
    /// Null stands for a code without words here. Only an order names its currency from the
    /// payload, while the market texts have theirs written in. An administrator's missing title or
    /// body becomes an empty text.
    /// </summary>
    static (string Title, string Message, Style Style)? Describe(NotificationCode code, NotificationPayload about) => code switch
    {
        NotificationCode.Listed => ("آیتم شما آگهی شد", $"قطعه شما {about.Part} به قیمت {about.Price} اچ دی آگهی شد", Style.Market),
        NotificationCode.Unlisted => ("آگهی شما پاک شد ", $"آگهی شما {about.Part} پاک شد", Style.Market),
        NotificationCode.Sold => ("آگهی شما فروش رفت",
            $"قطعه شما {about.Part} به قیمت {about.Price} اچ دی توسط{about.Counterparty} خریداری شد", Style.Market),
        NotificationCode.Bought => ("کالا با موفقیت خریداری شد",
            $"شما {about.Part} به قیمت {about.Price} اچ دی از{about.Counterparty} خریداری کردید", Style.Market),
        NotificationCode.Ordered => ("کالا با موفقیت سفارش داده شد",
            $" شما {about.Part} به قیمت {about.Price} {(about.Currency == WalletCodes.Coins ? "سکه" : "اچ دی")} سفارش دادید", Style.Order),
        NotificationCode.Shipped =>
            ("سفارش درحال ارسال است", $"سفارش شما {about.Part}   {GetRelativeTimeDelivery(about.DeliverAt)} ", Style.Order),
        NotificationCode.Delivered => ("سفارش تحویل داده شد", $"سفارش شما {about.Part} تحویل داده شد", Style.Order),
        NotificationCode.AdminMessage => (about.Title ?? "", about.Body ?? "", Style.Admin),
        _ => null,
    };

    static string Relative(long unixSeconds, string past, string future)
    {
        // Positive means still to come. A time 60 seconds ahead gets the future ending and one 60
        // seconds ago the past ending, both around the same duration, since the sign is dropped
        // before it is put into words. Exactly zero gives the "just now" text alone, without
        // either ending, also for deliveries.
        var ahead = unixSeconds - Clock.UtcNow.ToUnixTimeSeconds();
        return ahead == 0 ? DurationText.JustNow : DurationText.TwoUnits(Math.Abs(ahead)) + (ahead < 0 ? past : future);
    }

    /// <summary>
    /// Needs at least one character between the brackets and allows no bracket inside. "Read [abc]"
    /// gives the message "Read" and the link "abc", "[]" gives no link, and in "[[abc]]" only the
    /// inner pair matches, which leaves "[]" in the message.
    /// </summary>
    [GeneratedRegex(@"\[([^\[\]]+)\]")]
    private static partial Regex Bracketed();
}
