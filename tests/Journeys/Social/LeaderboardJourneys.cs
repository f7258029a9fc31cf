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

    long? Score(string board) => game.Stored(player => player.World.Leaderboards.Find(board, player.Id)?.Score);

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
        var own = Assert.Single(game.Find<leaderboard>().around.Children, row => row.Require<Surface>().Color == leaderboard.OwnRow);
        Assert.Equal(["# 16", "ali_1", "  50"], own.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.True(game.Sees("# 16"));

        game.Press(Key.Escape);
        game.ExpectGone("toofan");
        game.StopServer();
        game.Click(Ranking);
        game.Expect("دریافت اطلاعات انجام نشد");
        game.RestartServer();
        game.Click("تلاش دوباره", within: "برترین‌ها");
        game.Expect("toofan");
    }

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

        Assert.True(drivers.Count >= 12);
        Assert.All(drivers, driver => Assert.Equal(CarFigures.Ranked(DrivableCar.Player(driver.Car, easy: true).carClass), driver.Score));
    }
}
