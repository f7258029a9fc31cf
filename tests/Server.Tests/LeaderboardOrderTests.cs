/*
 * Checks the order and ranks of a leaderboard. One test makes the same random changes to the
 * server's board and to a simple in-memory Model, then compares pages, ranks and the rows around
 * players with the Model's sorted list. The other writes rows into the SQLite file while the
 * server is stopped, and reads them through the client after a restart. Both first take existing
 * players off the board, as their rows would upset the expected order.
 */
using Dandeh.Server.Rules;
using Microsoft.Data.Sqlite;

namespace Dandeh.Server.Tests;

public sealed class LeaderboardOrderTests : ServerTest
{
    const string Board = LeaderboardIds.Cups;

    /// <summary>What the board should be: highest score first, and of equal scores the one that reached it first.</summary>
    sealed class Model
    {
        readonly Dictionary<string, (long Score, long Arrival)> rows = [];
        long arrivals;

        public int Count => rows.Count;

        public void Set(string user, long score)
        {
            // An absent user reads as score -1, which no score in this test equals, so a first
            // score of 0 still counts as an arrival. Setting the same score again keeps the place.
            // If A and B reach 3 in that order, A stays ahead after another 3, but after going to
            // 2 and back to 3 A gets a later arrival and falls behind B.
            if (rows.GetValueOrDefault(user, (-1, 0)).Score != score)
                rows[user] = (score, ++arrivals);
        }

        public void Remove(string user) => rows.Remove(user);

        public List<(string User, long Score)> Order() =>
            [.. rows.OrderByDescending(row => row.Value.Score).ThenBy(row => row.Value.Arrival).Select(row => (row.Key, row.Value.Score))];
    }

    [Fact]
    public async Task Ranks_pages_and_the_rows_around_a_player_follow_the_board_through_ties_moves_and_departures()
    {
        await Join();
        // The fixed seed makes each run draw the same changes, so a failure can be repeated.
        var (model, draw) = (new Model(), new Random(7));
        List<string> users = [];
        Server.Edit(world =>
        {
            world.Players().ForEach(player => world.Leaderboards.Remove(Board, player.Id));
            users = [.. Enumerable.Range(0, 300).Select(number => world.HouseAccount($"driver{number}")!.Id)];
        });

        // Four scores for 300 players: every score is shared by more rows than a rank counts one by one.
        Change(user => Set(user, draw.Next(4)));
        Check();
        // Half of the draws set a score from 0 to 4, a fifth write the present score again, which
        // must not move the row, and the rest remove the player.
        Change(user =>
        {
            switch (draw.Next(10))
            {
                case < 5: Set(user, draw.Next(5)); break;
                case < 7: Set(user, model.Order().FirstOrDefault(row => row.User == user).Score); break;
                default: Remove(user); break;
            }
        });
        Check();
        // About five in six are removed, which should leave fewer rows than the 51 that Check asks
        // for around a player.
        Change(user =>
        {
            if (draw.Next(6) > 0)
                Remove(user);
        });
        Check();

        void Change(Action<string> each) => users.ForEach(each);
        // Server and Model change together and in the same order, as arrival decides between equal
        // scores.
        void Set(string user, long score) => Server.Edit(world => { world.Leaderboards.Set(Board, user, score); model.Set(user, score); });
        void Remove(string user) => Server.Edit(world => { world.Leaderboards.Remove(Board, user); model.Remove(user); });

        void Check() => Server.Read(world =>
        {
            var (boards, order) = (world.Leaderboards, model.Order());
            // Asking for one row more than the Model holds would reveal a surplus row on the
            // board.
            Assert.Equal(order, boards.Page(Board, 0, order.Count + 1).Select(row => (row.UserId, row.Score)));
            Assert.Equal(order[7..19], boards.Page(Board, 7, 12).Select(row => (row.UserId, row.Score)));
            foreach (var (rank, (user, _)) in order.Index().Select(row => (row.Index + 1, row.Item)))
            {
                Assert.Equal(rank, boards.Find(Board, user)!.Rank);
                if (rank % 7 != 1)
                    continue;
                foreach (var count in new[] { 11, 51 })
                {
                    // The window is centred on the player and pushed back inside the board at
                    // either end. With 100 rows and a count of 11, rank 50 gives ranks 45 to 55,
                    // rank 1 gives 1 to 11, and rank 99 gives 90 to 100.
                    var first = Math.Clamp(rank - 1 - count / 2, 0, Math.Max(0, order.Count - count));
                    var around = boards.Around(Board, user, count);
                    Assert.Equal(order.Skip(first).Take(count), around.Select(row => (row.UserId, row.Score)));
                    Assert.Equal(Enumerable.Range(first + 1, around.Count).Select(number => (long)number), around.Select(row => row.Rank));
                }
            }
            Assert.All(users.Except(order.Select(row => row.User)), user => Assert.Null(boards.Find(Board, user)));
            return true;
        });
    }

    [Fact]
    public async Task A_folder_from_before_keeps_its_scores_in_order_and_drops_a_stored_subscore()
    {
        var (sara, reza, mina) = (await Join("sara"), await Join("reza"), await Join("mina"));
        Server.Edit(world => world.Players().ForEach(player => world.Leaderboards.Remove(Board, player.Id)));
        // The server is stopped before its file is written to directly, and pooling is off below
        // so that the file is free again for the restart.
        await Server.DisposeAsync();
        using (var file = new SqliteConnection($"Data Source={Path.Combine(Server.Options.DataFolder, "dandeh.db")};Pooling=False"))
        {
            file.Open();
            using var old = file.CreateCommand();
            // The values go in by position, so they depend on the column order of the table. Sara
            // and reza tie at 5000; reza is inserted first and has the huge subscore, but sara's
            // last value is lower, 10 against 20, and that must put her ahead.
            old.CommandText = $"""
                INSERT INTO scores VALUES
                    ('cups', '{reza.Id}', 5000, 9223372036854775807, '{"{}"}', 20), ('cups', '{sara.Id}', 5000, 0, '{"{}"}', 10),
                    ('cups', '{mina.Id}', 7000, 0, '{"{}"}', 30)
                """;
            old.ExecuteNonQuery();
        }
        await Restart();

        var top = await Client.ListLeaderboardRecordsAsync(sara.Session, Board, [reza.Id], limit: 3);
        Assert.Equal(["mina", "sara", "reza"], top.Records.Select(row => row.Username));
        Assert.Equal(("3", "0"), (top.OwnerRecords.Single().Rank, top.OwnerRecords.Single().Subscore));
        // Dropping mina to 0 checks that a new write takes its place among the rows loaded from
        // the file, and that the rank in its reply agrees with the list.
        var written = await Client.WriteLeaderboardRecordAsync(mina.Session, Board, 0);
        Assert.Equal(written.Rank, (await Client.ListLeaderboardRecordsAsync(mina.Session, Board, [mina.Id])).OwnerRecords.Single().Rank);
        var around = await Client.ListLeaderboardRecordsAroundOwnerAsync(sara.Session, Board, sara.Id, limit: 3);
        Assert.Equal(["sara", "reza"], around.Records.Take(2).Select(row => row.Username));
    }
}
