/*
 * Picks the Persian sentence that a player sees for a failed call. GetMessage first tries the
 * whole text as one code, then the code-like words in it from left to right, and takes the first
 * that Messages knows. This lets it read both a bare code and an exception message with a code
 * inside, such as those SingleTryAdapter builds by putting a code and a colon before the cause.
 * Text without a known code gives the Generic sentence.
 */
using System.Text.RegularExpressions;

namespace Dandeh.Game.Core;

/// <summary>Turns an error code, or a longer text that holds one, into the sentence on the error panel.</summary>
public static partial class RpcErrorTranslator
{
    /// <summary>
    /// Says that a problem came up and asks the player to try again. Messages also gives it to
    /// Internal and Unknown, so those look the same to the player as a code that is not listed.
    /// </summary>
    const string Generic = "مشکلی پیش آمد. لطفاً دوباره تلاش کنید.";

    /// <summary>
    /// The result is never null and never contains the incoming text, so technical details stay off
    /// the panel. A caller that needs them has to log them itself.
    /// </summary>
    public static string GetMessage(string? error)
    {
        // Must come first, since Trim would throw on null.
        if (string.IsNullOrWhiteSpace(error)) return Generic;
        // Covers a code written with hyphens or spaces: " sold-out today " becomes
        // "sold_out_today". The word search below would cut it into SOLD, OUT and TODAY and miss
        // it. The letter case can stay as it is because Messages ignores case.
        var asCode = error.Trim().Replace('-', '_').Replace(' ', '_');
        // The pattern knows only capital letters, so the text is raised first, and by the
        // invariant rules, because a Turkish culture would turn i into a dotted capital that the
        // pattern does not match. "Timeout: no reply" gives TIMEOUT, NO and REPLY. A hyphen ends a
        // word here, so a code inside a longer text is found only when it is written with
        // underscores.
        var tokens = CodeToken().Matches(error.ToUpperInvariant()).Select(token => token.Value);
        // Order decides, not length: the whole text comes first, then the words as they stand in
        // it, and later codes are ignored. Words are compared whole, so SOLD_OUT_TODAY is not
        // taken for SOLD_OUT. The words are produced lazily and are not looked at when the whole
        // text is already a code.
        return tokens.Prepend(asCode).FirstOrDefault(Messages.ContainsKey) is { } code ? Messages[code] : Generic;
    }

    /// <summary>
    /// A word starts with a letter and runs on as far as letters, digits and underscores go. A bare
    /// number such as 503 therefore gives no word, and "2FAST" gives FAST.
    /// </summary>
    [GeneratedRegex("[A-Z][A-Z0-9_]*")]
    private static partial Regex CodeToken();

    /// <summary>
    /// Ignoring case is required by GetMessage, which looks up the whole text without changing its
    /// case. A code that is missing here falls back to Generic, so a new code needs an entry to get
    /// its own sentence. Entries are set by index, so a repeated code would silently replace the
    /// earlier sentence instead of throwing. Some codes share a sentence, so a sentence cannot be
    /// traced back to one code. The 20 in the LimitReached sentence is plain text and must be
    /// changed by hand if that limit changes.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Messages { get; } = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        [ErrorCodes.SessionRequired] = "لطفاً دوباره وارد حساب شوید.",
        [ErrorCodes.NotLoggedIn] = "لطفاً دوباره وارد حساب شوید.",
        [ErrorCodes.InvalidPayload] = "اطلاعات فرستاده‌شده درست نیست.",
        [ErrorCodes.InvalidInput] = "اطلاعات واردشده درست نیست.",
        [ErrorCodes.InvalidQty] = "تعداد واردشده درست نیست.",
        [ErrorCodes.InvalidPrice] = "قیمت واردشده درست نیست.",
        [ErrorCodes.InvalidCost] = "هزینه این کار معتبر نیست.",
        [ErrorCodes.CostTooLow] = "هزینهٔ این تغییر بیشتر از مبلغی است که پرداخت شد.",
        [ErrorCodes.SettingNotAllowed] = "قطعه‌های این ماشین چنین تنظیمی را اجازه نمی‌دهند.",
        [ErrorCodes.InvalidAmount] = "مقدار واردشده درست نیست.",
        [ErrorCodes.InvalidTx] = "این درخواست معتبر نیست. دوباره تلاش کنید.",
        [ErrorCodes.InvalidCar] = "خودروی انتخاب‌شده معتبر نیست.",
        [ErrorCodes.InvalidSpot] = "جایگاه انتخاب‌شده معتبر نیست.",
        [ErrorCodes.InvalidSlot] = "محل نصب انتخاب‌شده درست نیست.",
        [ErrorCodes.InvalidFuelType] = "این نوع سوخت برای خودروی شما درست نیست.",
        [ErrorCodes.InvalidToken] = "کد تأیید درست نیست.",
        [ErrorCodes.InvalidCode] = "کد واردشده معتبر نیست.",
        [ErrorCodes.WeakPassword] = "رمز عبور ضعیف است. رمز قوی‌تری انتخاب کنید.",
        [ErrorCodes.Expired] = "مهلت این درخواست تمام شده است.",
        [ErrorCodes.TooManyAttempts] = "تلاش‌های زیادی انجام شد. کمی بعد دوباره امتحان کنید.",
        [ErrorCodes.RateLimited] = "درخواست‌ها پشت سر هم فرستاده شد. کمی صبر کنید.",
        [ErrorCodes.CreditNotAllowed] = "افزایش موجودی از این راه مجاز نیست.",
        [ErrorCodes.NoEnoughLevel] = "سطح شما برای این کار کافی نیست.",
        [ErrorCodes.NoEnoughMoney] = "پول کافی ندارید.",
        [ErrorCodes.WalletUpdateFailed] = "موجودی شما به‌روز نشد. دوباره تلاش کنید.",
        [ErrorCodes.WalletError] = "کیف پول شما خوانده نشد. دوباره تلاش کنید.",
        [ErrorCodes.PayoutFailed] = "پرداخت مبلغ انجام نشد. دوباره تلاش کنید.",
        [ErrorCodes.Pafailed] = "پرداخت مبلغ انجام نشد. دوباره تلاش کنید.",
        [ErrorCodes.StorageSaveFailed] = "اطلاعات ذخیره نشد. دوباره تلاش کنید.",
        [ErrorCodes.StorageReadFailed] = "اطلاعات خوانده نشد. دوباره تلاش کنید.",
        [ErrorCodes.PlayerDataMissing] = "اطلاعات بازیکن پیدا نشد. دوباره وارد بازی شوید.",
        [ErrorCodes.PlayerDataInvalid] = "اطلاعات بازیکن درست نیست.",
        [ErrorCodes.CarDataMissing] = "اطلاعات خودرو پیدا نشد.",
        [ErrorCodes.CarDataInvalid] = "اطلاعات خودرو درست نیست.",
        [ErrorCodes.TxCheckFailed] = "بررسی درخواست انجام نشد. دوباره تلاش کنید.",
        [ErrorCodes.ConflictRetry] = "اطلاعات هم‌زمان تغییر کرد. دوباره تلاش کنید.",
        [ErrorCodes.Internal] = Generic,
        [ErrorCodes.ServerError] = "ارتباط با سرور مشکل دارد. دوباره تلاش کنید.",
        [ErrorCodes.NetworkError] = "اتصال اینترنت را بررسی کنید.",
        [ErrorCodes.Timeout] = "پاسخ سرور طول کشید. دوباره تلاش کنید.",
        [ErrorCodes.EmptyResponse] = "پاسخی از سرور دریافت نشد. دوباره تلاش کنید.",
        [ErrorCodes.Unknown] = Generic,
        [ErrorCodes.CatalogReadFailed] = "فهرست کالاها خوانده نشد. دوباره تلاش کنید.",
        [ErrorCodes.ConfigReadFailed] = "تنظیمات فروشگاه خوانده نشد. دوباره تلاش کنید.",
        [ErrorCodes.MultiplierReadFailed] = "قیمت‌های روز خوانده نشد. دوباره تلاش کنید.",
        [ErrorCodes.UnknownCategory] = "این دسته پیدا نشد.",
        [ErrorCodes.UnknownPart] = "این قطعه پیدا نشد.",
        [ErrorCodes.UnknownCar] = "این خودرو پیدا نشد.",
        [ErrorCodes.UnknownBottle] = "این مکمل سوخت پیدا نشد.",
        [ErrorCodes.UnknownKey] = "این کلید پیدا نشد.",
        [ErrorCodes.InvalidKeyData] = "اطلاعات این کلید درست نیست.",
        [ErrorCodes.NotPurchasable] = "این آیتم قابل خرید نیست.",
        [ErrorCodes.NotSellable] = "این آیتم قابل فروش نیست.",
        [ErrorCodes.NotOpenable] = "این آیتم باز نمی‌شود.",
        [ErrorCodes.NotOwned] = "این آیتم را ندارید.",
        [ErrorCodes.LimitReached] = "به سقف 20 آگهی رسیده‌اید.",
        [ErrorCodes.SoldOutToday] = "سهمیه امروز تمام شده است.",
        [ErrorCodes.SoldOut] = "موجودی این کالا تمام شده است.",
        [ErrorCodes.StockCheckFailed] = "موجودی کالا بررسی نشد. دوباره تلاش کنید.",
        [ErrorCodes.QuotaCheckFailed] = "سهمیه شما بررسی نشد. دوباره تلاش کنید.",
        [ErrorCodes.NoCarOnSpot] = "در این جایگاه خودرویی نیست.",
        [ErrorCodes.NoCar] = "خودرویی پیدا نشد.",
        [ErrorCodes.SlotRequired] = "محل نصب قطعه را انتخاب کنید.",
        [ErrorCodes.EngineNotInCatalog] = "این موتور در فهرست پیدا نشد.",
        [ErrorCodes.CarNotInCatalog] = "این خودرو در فهرست پیدا نشد.",
        [ErrorCodes.SpotMissing] = "این جایگاه پیدا نشد.",
        [ErrorCodes.SpotTaken] = "این جایگاه پر است.",
        [ErrorCodes.NoSpotsLeft] = "جایگاه خالی ندارید.",
        [ErrorCodes.PriceTooLow] = "قیمت از حد مجاز کمتر است.",
        [ErrorCodes.PriceTooHigh] = "قیمت از حد مجاز بیشتر است.",
        [ErrorCodes.FineUnpaid] = "ابتدا جریمه خودرو را پرداخت کنید.",
        [ErrorCodes.NeedsRepair] = "ابتدا خودرو را تعمیر کنید.",
        [ErrorCodes.NoCoupon] = "کوپن تعمیر ندارید.",
        [ErrorCodes.CardWithPremium] = "برای این نوع سوخت نمی‌توانید از کارت استفاده کنید.",
        [ErrorCodes.AlreadyCollected] = "جایزه امروز را قبلاً گرفته‌اید.",
        [ErrorCodes.ChancesRemain] = "هنوز فرصت‌های امروز تمام نشده است.",
        [ErrorCodes.DailyStateMissing] = "اطلاعات جایزه روزانه پیدا نشد.",
        [ErrorCodes.NoRace] = "مسابقه فعالی پیدا نشد.",
        [ErrorCodes.AlreadyDone] = "این کار قبلاً انجام شده است.",
        [ErrorCodes.NoJob] = "سفارش فعالی پیدا نشد.",
        [ErrorCodes.LateDelivery] = "زمان تحویل تمام شده است.",
        [ErrorCodes.NotFound] = "مورد خواسته‌شده پیدا نشد.",
        [ErrorCodes.OwnListing] = "نمی‌توانید آیتم خودتان را بخرید.",
        [ErrorCodes.AlreadySold] = "این آیتم قبلاً فروخته شده است.",
        [ErrorCodes.UnknownSort] = "این نوع مرتب‌سازی معتبر نیست.",
        [ErrorCodes.NoCargoSpace] = "این بار در خودرو شما جا نمی‌شود.",
    };
}
