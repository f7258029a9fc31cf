using Dandeh.Game.Scenes;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Frame;

public sealed class TopBarJourney : IDisposable
{
    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The title's low marks (the tail of a final ی) and the car line's high ones (the dots of ق) stand over each other when
    /// the two lines overlap, and a reader takes those dots for the title's own, as if it were written with the Arabic yeh.
    /// </summary>
    [Fact]
    public void The_car_line_stays_below_the_title_so_that_its_dots_are_not_read_as_the_titles()
    {
        game.StartSignedIn(SceneNames.CityMap, player => player.Park(1, "hatch"));
        game.Visit(SceneNames.PaintShop);
        game.Expect("جرقه");

        var title = game.PlacedTexts.Single(shown => shown.Text == "نقاشی").Place;
        var carLine = game.PlacedTexts.Where(shown => shown.Text.Contains("جرقه")).MinBy(shown => shown.Place.Y).Place;
        Assert.True(carLine.X < title.Right && title.X < carLine.Right, "the car line is under the title");
        Assert.True(carLine.Y >= title.Bottom - 0.5f, $"the car line at {carLine} reaches into the title at {title}");
        game.PictureAtEverySize("frame/title-and-car");
    }
}
