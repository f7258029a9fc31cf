/*
 * Checks the city map's help, its pins at several window sizes, and the rule that shifts a pin's
 * label into view. The first two tests drive a running game, while the last calls the scene's
 * calculation directly with plain rectangles.
 */
using Dandeh.Driver;
using Dandeh.Game.Races;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.CityMap;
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

        // Starts the same player a second time: the help has been seen by now, so it must stay
        // away until its button is clicked.
        game.StartAs("ali_1", SceneNames.CityMap);
        Assert.False(game.Sees("راهنمای نقشهٔ شهر"));
        game.Click("راهنما");
        game.Expect("راهنمای نقشهٔ شهر");
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        game.Arrive(SceneNames.Garage);
    }

    [Fact]
    public void Every_pin_whose_place_is_in_the_window_shows_its_whole_label_at_every_size()
    {
        using var game = new Journey().StartSignedIn(SceneNames.CityMap, player => player.Park(1, "saloon"));
        game.Seconds(1);
        var city = game.Find<mapEvents>().sr;
        foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (1920, 1080)])
        {
            game.Resize(width, height);
            // One press of Right per destination takes the map through all of them, and the
            // second's wait lets it come to rest before the pins are measured.
            for (var page = 0; page < Destination.All.Count; page++)
            {
                game.Press(Key.Right);
                game.Seconds(1);
                var window = new Rect(Vector2.Zero, Screen.SizeInPoints);
                var view = Rect.FromEdges(0, Theme.TopBarHeight, window.Width, window.Height);
                foreach (var pin in city.Node.Children)
                {
                    var rect = pin.Children.Single(node => node.Get<Button>() is not null).Box.ScreenRect;
                    // Pins whose centre is outside the view, or under the top bar, are passed
                    // over. For the others the button must equal its own overlap with the view,
                    // which means that nothing is cut off.
                    if (view.Contains(pin.Box.ScreenRect.Centre))
                        Assert.True(view.Intersect(rect) == rect, $"The pin \"{pin.GetInChildren<Label>()?.Text}\" lies at {rect} at {width}×{height}.");
                }
            }
        }
    }

    /// <summary>
    /// The label is 200 by 44 and the view spans 24 to 1256 across and 70 to 720 down. At x = -50
    /// it needs 24 + 50 = 74. At x = -400 it would need 424 but stops at 88, 12 short of half its
    /// width, so it stays above its stem. At y = -100 it would need 170 and stops at 88, where its
    /// top edge meets the foot.
    /// </summary>
    [Theory]
    [InlineData(-50, 100, 74, 0)]
    [InlineData(1100, 100, -44, 0)]
    [InlineData(-400, 100, 88, 0)]
    [InlineData(500, 40, 0, 30)]
    [InlineData(500, -100, 0, 88)]
    [InlineData(500, 300, 0, 0)]
    public void A_pin_label_slides_into_view_but_never_off_its_stem(float x, float y, float right, float down)
    {
        var (label, view) = (new Rect(x, y, 200, 44), Rect.FromEdges(24, 70, 1256, 720));
        var foot = label.Centre + new Vector2(0, 66);
        Assert.Equal(new Vector2(right, down), CityMapScene.IntoView(label, foot, view));
    }
}
