/*
 * Plays the game against a test server to check what the leaderboards store and how the ranking
 * panel draws them. Tests drive the screen through the shared Journey, then compare it with rows
 * that Score or game.Server.Read takes straight from the server's world. Contrast, Luminance and
 * Linear form a small colour calculator that the ranking test uses to judge legibility, and it has
 * a theory of its own. xUnit builds a new instance for each test case, so a case gets a fresh
 * Journey and Dispose ends it.
 */
using Dandeh.Game.Garage;
using Dandeh.Game.Scenes;
using Dandeh.Game.Scenes.Cars;
using Dandeh.Game.Social;
using Dandeh.Server.Rules;

namespace Dandeh.Journeys.Social;

public sealed class LeaderboardJourneys : IDisposable
{
    const string Ranking = "جدول قهرمانان";

    readonly Journey game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Null means that the board holds no row for the player, which differs from a stored score of
    /// zero.
    /// </summary>
    long? Score(string board) => game.Stored(player => player.World.Leaderboards.Find(board, player.Id)?.Score);

    /// <summary>
    /// The two cases sit on either side of a threshold: 250000 leaves no cash row, while 250001 is
    /// written as it is.
    /// </summary>
    [Theory]
    [InlineData(250000, null)]
    [InlineData(250001, 250001L)]
    public void Entering_the_garage_writes_the_scores(int money, long? cash)
    {
        game.StartSignedIn(prepare: player =>
        {
            player.Park(1, "saloon");
            (player.Wallet.Money, player.Wallet.Cups) = (money, 7);
        });
        game.Seconds(0.5f);

        Assert.Equal((7, cash), (Score(LeaderboardIds.Cups), Score(LeaderboardIds.Cash)));
        // The class has a fractional part and the board keeps whole numbers, so a rounding
        // difference of up to half a point is accepted.
        Assert.Equal(game.Find<carValues>().carClass, Score(LeaderboardIds.Cars)!.Value, tolerance: 0.5);
    }

    [Fact]
    public void The_ranking_shows_the_best_and_the_player_and_recovers_from_an_outage()
    {
        game.StartSignedIn(prepare: player => (player.Wallet.Level, player.Wallet.Cups) = (4, 50));
        game.Click(Ranking);
        game.Expect("toofan");
        game.Seconds(1);
        game.PictureAtEverySize("jobs/leaderboard");
        var board = game.Find<leaderboard>();
        var own = Assert.Single(board.around.Children, row => row.Require<Surface>().Color == leaderboard.OwnRow);
        Assert.Equal(["# 16", "ali_1", "  50"], own.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.True(game.Sees("# 16"));
        // The player appears once among the leaders and once among the neighbours, and both rows
        // carry the player's id as their node name.
        var ownRows = board.world.Children.Concat(board.around.Children).Where(row => row.Name == board.playerId).ToList();
        Assert.Equal(2, ownRows.Count);
        // The row's own graphic is the background, and its contrast with itself would be 1, so it
        // is left out.
        Assert.All(ownRows.SelectMany(row => row.GetAllInChildren<Graphic>().Where(ink => ink.Node != row)),
            ink => Assert.True(Contrast(ink.Color, leaderboard.OwnRow) >= 4.5, $"{ink.Node.Name}: {Contrast(ink.Color, leaderboard.OwnRow):F2}"));

        game.Press(Key.Escape);
        game.ExpectGone("toofan");
        game.StopServer();
        game.Click(Ranking);
        game.Expect("دریافت اطلاعات انجام نشد");
        game.RestartServer();
        game.Click("تلاش دوباره", within: "برترین‌ها");
        game.Expect("toofan");
    }

    [Theory]
    [InlineData(0xFFFFFF, 0x000000, 21)]
    [InlineData(0x777777, 0xFFFFFF, 4.48)]
    [InlineData(0x3ECF8E, 0x3ECF8E, 1)]
    public void Contrast_follows_the_relative_luminance_of_both_colours(uint ink, uint ground, double ratio) =>
        Assert.Equal(ratio, Contrast(Color.Hex(ink), Color.Hex(ground)), tolerance: 0.01);

    /// <summary>The ratio of the lighter colour's relative luminance to the darker's, each plus 0.05, from 1 to 21.</summary>
    static double Contrast(Color ink, Color ground)
    {
        // Ordering the two luminances makes the result independent of argument order. For 0x777777
        // on white they are about 0.184 and 1, giving 1.05 / 0.234, or about 4.48.
        var (a, b) = (Luminance(ink), Luminance(ground));
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    static double Linear(float channel) => channel <= 0.04045 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);

    [Fact]
    public void Every_house_driver_is_ranked_by_the_class_of_a_car_that_loads()
    {
        var drivers = game.Server.Read(world => world.Leaderboards.Page(LeaderboardIds.Cars, 0, 100)
            .ConvertAll(row => (row.Username, row.Score, Car: world.PlayerNamed(row.Username).Car(1))));
        game.Start(new Scene("Line-up", root => root.Add(Kit.Canvas(Layer.Screen,
            Kit.Grid(4, drivers.Select(driver => CarPicture.Of(driver.Car, 300))).On(Theme.Muted)))));
        game.Draw();
        game.Frames(5);
        game.Picture("jobs/house-cars");

        // Assert.All passes on an empty list, so this minimum keeps the check below from
        // succeeding with nothing to look at.
        Assert.True(drivers.Count >= 12);
        Assert.All(drivers, driver => Assert.Equal(CarFigures.Ranked(DrivableCar.Player(driver.Car, easy: true).carClass), driver.Score));
    }
}
