/*
 * Checks how codes, times and server messages become the words that a player reads, and which
 * texts count as an email address. The methods under test are static and get their input as
 * arguments, so only the ban test needs a TestWorld, for the clock.
 */
using Dandeh.Game.Core;

namespace Dandeh.Game.Tests.Core;

public sealed class PlayerTextTests
{
    /// <summary>
    /// Both lists are sorted and compared whole, so a code without a message fails, and so does a
    /// message without a code.
    /// </summary>
    [Fact]
    public void Every_error_code_has_a_message() => Assert.Equal(
        typeof(ErrorCodes).GetFields().Select(code => (string)code.GetValue(null)!).Order(), RpcErrorTranslator.Messages.Keys.Order());

    /// <summary>
    /// "SOLD_OUT_TODAY" also contains "SOLD_OUT", and the longer code has to win.
    /// </summary>
    [Theory]
    [InlineData(" conflict-retry ", "CONFLICT_RETRY")]
    [InlineData("""{"error":"SOLD_OUT"}""", "SOLD_OUT")]
    [InlineData("SOLD_OUT_TODAY, NO_CAR", "SOLD_OUT_TODAY")]
    [InlineData("the request hit a timeout", "TIMEOUT")]
    [InlineData("NEVER_HEARD_OF", "UNKNOWN")]
    [InlineData(null, "UNKNOWN")]
    public void A_code_is_found_alone_or_inside_a_text(string? error, string code) =>
        Assert.Equal(RpcErrorTranslator.Messages[code], RpcErrorTranslator.GetMessage(error));

    /// <summary>
    /// 400 days are 365 + 30 + 5: one year, one month and five days. Units of zero are left out and
    /// the odd half minute is dropped, so 0.5 leaves only the closing word.
    /// </summary>
    [Theory]
    [InlineData(400 * 1440 + 5 * 60 + 3.5, "1 سال، 1 ماه، 5 روز، 5 ساعت و 3 دقیقه دیگر")]
    [InlineData(120.5, "2 ساعت دیگر")]
    [InlineData(0.5, " دیگر")]
    [InlineData(-1, "زمان مورد نظر گذشته است.")]
    public void The_time_left_of_a_ban_is_put_into_words(double minutes, string words)
    {
        using var world = new TestWorld();
        Assert.Equal(words, NakamaManager.GetRemainingTimePersian(Clock.UtcNow.AddMinutes(minutes).ToUnixTimeMilliseconds()));
    }

    [Theory]
    [InlineData("Email already in use by that username", "این ایمیل قبلاً")]
    [InlineData("Password is too weak and too short", "رمز عبور ضعیف است")]
    [InlineData("Password rejected by the server", "رمز عبور وارد شده معتبر نیست")]
    [InlineData("Odd", "ثبت‌نام با خطا مواجه شد: Odd")]
    public void The_first_row_that_fits_a_refused_sign_up_wins(string message, string start) =>
        Assert.StartsWith(start, NakamaManager.GetPersianRegisterErrorMessage(new(message)));

    [Theory]
    [InlineData("ali@example.com", true)]
    [InlineData(" ali@example.com", false)]
    [InlineData("Ali <ali@example.com>", false)]
    [InlineData("ali", false)]
    public void Only_a_bare_address_is_an_email(string text, bool valid) => Assert.Equal(valid, NakamaManager.IsValidEmail(text));
}
