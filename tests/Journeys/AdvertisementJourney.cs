using Dandeh.Game.Races;

namespace Dandeh.Journeys;

/// <summary>The developer's page for rewarded advertisements.</summary>
public sealed class AdvertisementJourney
{
    [Fact]
    public void Three_advertisements_in_turn_fill_the_panel_and_it_starts_afresh()
    {
        using var game = new Journey { Developer = true }.StartSignedIn();
        game.Click("جایزه‌ها");
        game.Click("تبلیغات");
        game.Click("تبلیغ 1 دیده شد");
        var ads = game.Find<admanager>();
        Assert.Equal((0.5f, true, false), (ads.field.Fill, ads.ad1T.IsOn, ads.ad2T.IsOn));
        game.Settle();
        game.Picture("rewards/advertisements");
        game.Click("تبلیغ 2 دیده شد");
        Assert.False(game.Sees("هر سه"));
        game.Click("تبلیغ 3 دیده شد");
        game.Expect("هر سه تبلیغ دیده شد.");

        game.Click("کیت‌ها");
        game.Click("تبلیغات");
        game.Expect("تبلیغ 1");
        Assert.Equal((0, false), (ads.field.Fill, ads.ad3T.IsOn));
    }
}
