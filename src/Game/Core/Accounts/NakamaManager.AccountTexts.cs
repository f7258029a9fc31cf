using System.Net.Mail;

namespace Dandeh.Game.Core;

// The server refuses in English prose, so its messages are recognised by their words. The first row that matches wins.
public sealed partial class NakamaManager
{
    const string BadEmailText = "فرمت ایمیل وارد شده معتبر نیست.";
    const string ShortPasswordText = "رمز عبور باید حداقل 8 کاراکتر باشد";
    const string TooManyAttemptsText = "تعداد تلاش‌های ناموفق بیش از حد است. لطفاً بعداً تلاش کنید.";
    const string BlockedText = "حساب کاربری شما مسدود شده است.";

    /// <summary>Matches a message that holds the topic, if there is one, and any of the words.</summary>
    sealed record Wording(string Topic, string[] Words, string Text);

    static readonly Wording[] LoginTexts =
    [
        new("", ["invalid email", "email format"], BadEmailText),
        new("", ["credentials."], "رمز عبور وارد شده معتبر نیست."),
        new("password", ["weak", "invalid"], "رمز عبور وارد شده معتبر نیست."),
        new("", ["network", "connection"], "مشکل در اتصال به اینترنت. لطفاً اتصال خود را بررسی کنید."),
        new("", ["timeout"], "مدت زمان درخواست به پایان رسید. لطفاً دوباره تلاش کنید."),
        new("", ["banned", "disabled"], BlockedText),
        new("", ["not verified", "unverified"], "ایمیل شما تأیید نشده است. لطفاً ایمیل خود را بررسی کنید."),
        new("", ["too many attempts"], TooManyAttemptsText),
        new("", ["server", "internal"], "خطای سرور. لطفاً بعداً تلاش کنید."),
        new("password", ["characters"], ShortPasswordText),
        new("account", ["found"], "ایمیل اشتباه وارد شده و یا حسابی با این ایمیل وجود ندارد"),
    ];

    static readonly Wording[] RegisterTexts =
    [
        new("email", ["invalid", "format"], BadEmailText + " (مثال: ali@example.com)"),
        new("email", ["exists", "already", "taken"], "این ایمیل قبلاً ثبت‌نام کرده است. لطفاً با ایمیل دیگری تلاش کنید یا وارد شوید."),
        new("email", ["verified"], "ایمیل تأیید نشده است."),
        new("username", ["invalid", "format"],
            "نام کاربری معتبر نیست. نام کاربری باید بین ۳ تا ۲۰ کاراکتر و شامل حروف، اعداد یا زیرخط باشد."),
        new("username", ["exists", "already", "taken"], "این نام کاربری قبلاً گرفته شده است. لطفاً نام کاربری دیگری انتخاب کنید."),
        new("username", ["length"], "طول نام کاربری باید بین ۳ تا ۲۰ کاراکتر باشد."),
        new("username", ["character"], "نام کاربری فقط می‌تواند شامل حروف انگلیسی، اعداد و زیرخط (_) باشد."),
        new("password", ["weak", "strength"], "رمز عبور ضعیف است. لطفاً رمز عبور قوی‌تری انتخاب کنید."),
        new("password", ["length", "short"], "رمز عبور باید حداقل 8 کاراکتر باشد."),
        new("password", ["characters"], ShortPasswordText),
        new("password", ["common", "popular"], "رمز عبور بسیار ساده است. لطفاً رمز پیچیده‌تری انتخاب کنید."),
        new("password", ["match", "confirm"], "رمز عبور با تکرار آن مطابقت ندارد."),
        new("password", ["space"], "رمز عبور نمی‌تواند شامل فاصله باشد."),
        new("", ["password"], "رمز عبور وارد شده معتبر نیست. لطفاً رمز عبور قوی‌تری انتخاب کنید."),
        new("", ["network", "connection"], "مشکل در اتصال به اینترنت. لطفاً اتصال خود را بررسی کنید و دوباره تلاش کنید."),
        new("", ["timeout"], "زمان درخواست به پایان رسید. لطفاً دوباره تلاش کنید."),
        new("", ["required", "empty", "blank"], "لطفاً همه فیلدهای مورد نیاز را پر کنید."),
        new("", ["too many", "attempts"], TooManyAttemptsText),
        new("", ["server", "internal"], "خطای سرور. لطفاً چند دقیقه بعد تلاش کنید."),
    ];

    static readonly Wording[] ResetTexts =
    [
        new("", ["weak"], "پسورد انتخاب شده ضعیفه"),
        new("", ["token"], "کد اشتباهه"),
        new("", ["expired"], "کد باطل شده"),
    ];

    public static string GetPersianErrorMessageLogin(Exception error) =>
        Translate(LoginTexts, error.Message) ?? "خطای نامشخص: " + error.Message;

    public static string GetPersianRegisterErrorMessage(Exception error) =>
        Translate(RegisterTexts, error.Message) ?? "ثبت‌نام با خطا مواجه شد: " + error.Message;

    public static string messagetoPerReset(string? message) => Translate(ResetTexts, message ?? "") ?? "عملیات با خظا مواجه شد";

    static string? Translate(Wording[] table, string message)
    {
        var lower = message.ToLowerInvariant();
        return table.FirstOrDefault(row => lower.Contains(row.Topic) && row.Words.Any(lower.Contains))?.Text;
    }

    static string DescribeBan(BanInfo ban) => "حساب شما به دلیل " + ban.reason
        + (ban.expires_at == 0 ? " برای همیشه بن شده است." : " تا " + GetRemainingTimePersian(ban.expires_at) + " بن شده");

    /// <summary>The time until a moment in Unix milliseconds, in words from years down to minutes.</summary>
    public static string GetRemainingTimePersian(long targetTimestampMillis)
    {
        var left = DateTimeOffset.UnixEpoch.AddMilliseconds(targetTimestampMillis) - Clock.UtcNow;
        if (left <= TimeSpan.Zero) return "زمان مورد نظر گذشته است.";

        (int Count, string Format)[] units =
        [
            (left.Days / 365, "{0} سال"), (left.Days % 365 / 30, "{0} ماه"), (left.Days % 365 % 30, "{0} روز"),
            (left.Hours, "{0} ساعت"), (left.Minutes, "{0} دقیقه"),
        ];
        var parts = units.Where(unit => unit.Count > 0).Select(unit => string.Format(unit.Format, unit.Count)).ToArray();
        var words = parts.Length < 2 ? string.Concat(parts) : string.Join("، ", parts[..^1]) + " و " + parts[^1];
        return words + " دیگر";
    }

    /// <summary>True for a bare address only: no display name, brackets or blanks around it.</summary>
    public static bool IsValidEmail(string? email) => MailAddress.TryCreate(email, out var parsed) && parsed.Address == email;
}
