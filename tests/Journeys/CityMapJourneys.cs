using Dandeh.Driver;
using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys;

public sealed class CityMapJourneys
{
    [Fact]
    public void Help_opens_by_itself_once_and_from_its_button_afterwards()
    {
        using var game = new Journey { ShowsHelp = true }.StartSignedIn(prepare: player => player.Park(1, "saloon"));
        game.Expect("راهنمای گاراژ");
        game.Picture("help-garage");
        game.Click("فهمیدم");
        game.Click("نقشهٔ شهر");
        game.Arrive(SceneNames.CityMap);
        game.Expect("راهنمای نقشهٔ شهر");
        game.Press(Key.Escape);
        game.PictureAtEverySize("city-map");

        game.StartAs("ali_1", SceneNames.CityMap);
        Assert.False(game.Sees("راهنمای نقشهٔ شهر"));
        game.Click("راهنما");
        game.Expect("راهنمای نقشهٔ شهر");
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        game.Arrive(SceneNames.Garage);
    }
}
