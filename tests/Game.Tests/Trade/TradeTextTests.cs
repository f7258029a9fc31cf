/*
 * Checks the texts of the trade screens: delivery countdowns, the age of a trade, a suggested
 * price range and shop prices. The countdown tests build a row in a TestWorld through Countdown,
 * which fixes the row's current time at Now, and then read its label and bar. The other tests call
 * static formatters and need no world.
 */
using Dandeh.Game.Market;
using Dandeh.Game.Shops;

namespace Dandeh.Game.Tests.Trade;

public sealed class TradeTextTests
{
    const long Now = 1_800_000_000;

    static deliveryTimePrefab Countdown(TestWorld world, long deliverAt)
    {
        var (time, fill) = (new Label(), new Bar());
        var row = world.Add(new deliveryTimePrefab
        {
            textName = new(), logo1 = new(), logo1l2 = new(), logo2 = new(), textTime = time, fill = fill,
            deliveryAtTime = deliverAt, currentTime = Now,
        });
        row.Node.Add(new Node().With(time), new Node().With(fill));
        row.Setup();
        return row;
    }

    /// <summary>
    /// The second case is the first in milliseconds. 1500 ms ahead is 1.5 s and rounds up to 2, and
    /// 90061 s is 86400 + 3600 + 60 + 1, one of each unit.
    /// </summary>
    [Theory]
    [InlineData(Now + 600, "تحویل تا 10 دقیقه دیگر", 0)]
    [InlineData((Now + 600) * 1000, "تحویل تا 10 دقیقه دیگر", 0)]
    [InlineData(Now * 1000 + 1500, "تحویل تا 2 ثانیه دیگر", 0)]
    [InlineData(Now + 90061, "تحویل تا 1 روز و 1 ساعت و 1 دقیقه و 1 ثانیه دیگر", 0)]
    [InlineData(Now - 5, "تحویل داده شد", 1)]
    public void A_countdown_reads_seconds_or_milliseconds_and_rounds_up(long deliverAt, string text, float fill)
    {
        using var world = new TestWorld();
        var row = Countdown(world, deliverAt);
        Assert.Equal((text, fill), (row.textTime.Text, row.fill.Fill));
    }

    [Fact]
    public void A_countdown_counts_the_time_for_which_it_was_hidden_and_the_game_paused()
    {
        using var world = new TestWorld();
        var row = Countdown(world, Now + 10);
        (row.Node.Active, Clock.Scale) = (false, 0);
        world.Seconds(4.5f);
        row.Node.Active = true;
        // 4.5 of the 10 seconds passed while the row was hidden and the clock stood at scale 0, so
        // 5.5 remain and round up to 6. The bar shows the elapsed share, 0.45.
        Assert.Equal("تحویل تا 6 ثانیه دیگر", row.textTime.Text);
        Assert.Equal(0.45, row.fill.Fill, 0.01);
    }

    /// <summary>
    /// Only a sold trade uses its closing time, and " Sold " still counts as sold despite its
    /// spaces and capital. A listed one ignores the closing time it carries, a time in the future
    /// reads as just now, and a time of 0 as unknown.
    /// </summary>
    [Theory]
    [InlineData(" Sold ", Now - 90061, Now - 3600, "1 ساعت پیش")]
    [InlineData("listed", Now - 90061, Now - 3600, "1 روز و 1 ساعت پیش")]
    [InlineData("sold", Now + 5, null, "همین الان")]
    [InlineData("sold", 0, null, "نامشخص")]
    public void A_trade_is_dated_by_its_closing_or_else_by_its_listing(string state, long listedAt, long? closedAt, string text) =>
        Assert.Equal(text, itemDarbHistory.TimeText(new() { State = state, ListedAt = listedAt, ClosedAt = closedAt }, Now));

    /// <summary>
    /// Half of 1001 is 500 in whole numbers, and 3 times that is the lower bound of 1500;
    /// multiplying first would give 3003 / 2 = 1501.
    /// </summary>
    [Fact]
    public void The_suggested_range_halves_the_value_before_it_multiplies() =>
        Assert.Equal("قیمت :   4504 - 1500", DarbItemInventory.SuggestedRange(new() { partCoast = 1001 }, 3));

    [Theory]
    [InlineData(2500, false, "2500 hds")]
    [InlineData(40, true, "40 سکه")]
    public void The_part_shop_writes_money_in_the_games_one_unit(long amount, bool inCoins, string text) =>
        Assert.Equal(text, merchGijiKala.PriceText(amount, inCoins));
}
