/*
 * Checks the text helpers of chat and inbox: ages in Persian, links taken out of a body, server
 * times and the JSON around a chat message. Each is called directly with worked input.
 */
using Dandeh.Game.Core;
using Dandeh.Game.Social;

namespace Dandeh.Game.Tests.Social;

public sealed class SocialTextTests : IDisposable
{
    const int Minute = 60, Hour = 3600, Day = 86400;

    readonly Dandeh.Tests.TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Units are cut down, not rounded: 47 hours is one whole day, hence yesterday, and 364 days
    /// are 12 months of 30. A time in the future reads as just now.
    /// </summary>
    [Theory]
    [InlineData(-Hour, "همین الان")]
    [InlineData(59, "همین الان")]
    [InlineData(Minute, "یک دقیقه پیش")]
    [InlineData(2 * Hour, "دو ساعت پیش")]
    [InlineData(47 * Hour, "دیروز")]
    [InlineData(29 * Day, "29 روز پیش")]
    [InlineData(364 * Day, "12 ماه پیش")]
    [InlineData(400 * Day, "یک سال پیش")]
    public void A_chat_row_gives_its_age_in_one_unit(int secondsAgo, string text) =>
        Assert.Equal(text, ChatMessageUi.GetRelativeTimeInPersian(Clock.UtcNow.AddSeconds(-secondsAgo).UtcDateTime.ToString("O")));

    /// <summary>
    /// Units that are zero are passed over, so an hour and 5 seconds skips the minutes.
    /// </summary>
    [Theory]
    [InlineData(0, "همین الان")]
    [InlineData(-(Day + Hour + Minute + 1), "1 روز و 1 ساعت پیش")]
    [InlineData(Hour + 5, "1 ساعت و 5 ثانیه دیگر")]
    public void An_inbox_row_gives_its_age_in_the_two_largest_units(int secondsAhead, string text) =>
        Assert.Equal(text, prefabNotifSet.GetRelativeTime(Clock.UtcNow.ToUnixTimeSeconds() + secondsAhead));

    /// <summary>
    /// The link is trimmed, but the spaces around the brackets both stay. Empty brackets leave the
    /// body untouched.
    /// </summary>
    [Theory]
    [InlineData("see [ https://a.example ] and [b]", "see  and [b]", "https://a.example")]
    [InlineData(" no [] link", " no [] link", "")]
    public void Only_the_first_bracketed_text_becomes_the_link(string body, string message, string link) =>
        Assert.Equal((message, link), prefabNotifSet.TakeLink(body));

    /// <summary>
    /// Ten digits are read as seconds, thirteen as milliseconds, and a date without a zone as UTC.
    /// "0" is unusable, so the payload's 42 seconds become 42,000.
    /// </summary>
    [Theory]
    [InlineData("1700000000", 0, 1_700_000_000_000)]
    [InlineData("1700000000123", 0, 1_700_000_000_123)]
    [InlineData("2023-11-14T22:13:20.5", 0, 1_700_000_000_500)]
    [InlineData("0", 42, 42_000)]
    public void A_notifications_time_comes_from_the_first_usable_source(string createTime, long payloadSeconds, long milliseconds) =>
        Assert.Equal(milliseconds, NotificationData.GetServerSentUnixMilliseconds(createTime, payloadSeconds));

    /// <summary>
    /// A null text marks bodies that Read must return unchanged, among them an escape that is half
    /// of a surrogate pair. Otherwise Write must rebuild the body exactly, escapes included.
    /// </summary>
    [Theory]
    [InlineData("""{"message":"a \"b\" \\ \n"}""", "a \"b\" \\ \n")]
    [InlineData("""{"message":""}""", null)]
    [InlineData("""{"message":7}""", null)]
    [InlineData("""{"message":"\ud800"}""", null)]
    [InlineData("[1]", null)]
    [InlineData("plain", null)]
    public void A_chat_body_without_a_text_is_shown_whole(string body, string? text)
    {
        Assert.Equal(text ?? body, ChatBody.Read(body));
        if (text is not null)
            Assert.Equal(body, ChatBody.Write(text));
    }
}
