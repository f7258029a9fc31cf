/*
 * Writes the player's cup, car and cash scores to their leaderboards, and shows the cup ranking in
 * two containers: the top of the board and the places around the player. Both lists go through
 * Fill, which runs the read it is given, replaces the rows when an answer came and then fires
 * Read. CheckLogin stands before each write and read, and renews playerId as it passes.
 */
using Dandeh.Game.Garage;
using Rows = System.Collections.Generic.List<Dandeh.Game.Core.LeaderboardRecordInfo>;

namespace Dandeh.Game.Social;

/// <summary>Writes the player's scores, and fills the two lists of the cup ranking.</summary>
public sealed class leaderboard : Component
{
    /// <summary>
    /// Node names inside the row template. AddRow finds the labels by them, so a node renamed in
    /// the template keeps its template text.
    /// </summary>
    public const string NameText = "Text", RankText = "Text (1)", ScoreText = "Text (2)";
    const int TopCount = 50, AroundCount = 51;

    public static readonly Color OwnRow = Color.Hex(0x97FF00);

    public required PlayerData pd;
    public required Template itemPrefab;
    public required Node world;
    public required Node around;

    /// <summary>The scene's car, where it has one.</summary>
    public carValues? cv;

    public string? playerId;

    /// <summary>A list has been read: its container, and whether the server answered.</summary>
    public readonly Signal<(Node List, bool Answered)> Read = new();

    static NakamaManager Server => NakamaManager.Instance;

    public bool CheckLogin()
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Error("Not logged in to Nakama!");
            return false;
        }
        playerId = Server.Session!.UserId;
        return true;
    }

    public void sendCups()
    {
        if (CheckLogin())
            Write(LeaderboardIds.Cups, "Cups", pd.cup).Forget();
    }

    /// <summary>
    /// Without a car in the scene neither the car score nor the cash score is written. Halves round
    /// to the even number: a class of 2.5 is written as 2, and 3.5 as 4.
    /// </summary>
    public void sendCar()
    {
        if (CheckLogin() && cv is not null)
            WriteCarAndCash((long)MathF.Round(cv.carClass, MidpointRounding.ToEven)).Forget();
    }

    public void getLeaderBoard() => Fill(world, "Get leaderboard failed: ",
        (show, fail) => Server.GetTopLeaderboardRecords(LeaderboardIds.Cups, TopCount, show, fail)).Forget();

    public void getPlayerPositionInLeaderBoard() => Fill(around, "Get around player failed: ",
        (show, fail) => Server.GetRecordsAroundOwner(LeaderboardIds.Cups, AroundCount, show, fail)).Forget();

    public void removeLists()
    {
        ClearContainer(world);
        ClearContainer(around);
    }

    public static void ClearContainer(Node container)
    {
        foreach (var row in container.Children)
            row.Hidden().Destroy();
    }

    protected override void OnStart() => playerId = NakamaManager.IsOnline ? Server.Session!.UserId : null;

    /// <summary>
    /// The outcome only reaches the log. The callers do not look at the returned value, so a
    /// refused score is not tried again here.
    /// </summary>
    static Task<bool> Write(string board, string title, long score) => Server.WriteLeaderboardRecord(board, score, 0, "",
        rank => Log.Info($"{title} leaderboard updated. Rank: {rank}"), (_, message) => Log.Error($"{title} update failed: {message}"));

    /// <summary>
    /// One after the other: a refused car score does not stop the cash score, but an exception from
    /// the first write does. Cash below the least amount is not sent.
    /// </summary>
    async Task WriteCarAndCash(long carClass)
    {
        await Write(LeaderboardIds.Cars, "Cars", carClass);
        if (pd.money >= LeaderboardIds.LeastCash)
            await Write(LeaderboardIds.Cash, "Cash", pd.money);
    }

    async Task Fill(Node container, string failed, Func<Action<Rows>, Action<string, string>, Task> read)
    {
        // Stays null when the player is signed out, the server refuses or the connection is lost,
        // which is how the code below tells a failure from an empty list.
        Rows? records = null;
        // Lost connections and timeouts are logged like a refusal, so that Read still fires after
        // them. Other exceptions pass through and skip it.
        try
        {
            if (CheckLogin())
                await read(rows => records = rows, (_, message) => Log.Error(failed + message));
        }
        catch (Exception lost) when (lost is HttpRequestException or OperationCanceledException or IOException)
        {
            Log.Error(failed + lost.Message);
        }
        if (IsDestroyed)
            return;
        // The old rows go only once new ones are here, so a failed read leaves the previous
        // ranking on show. An answer with no records does empty the list.
        if (records is not null)
        {
            ClearContainer(container);
            records.ForEach(record => AddRow(container, record));
        }
        // Fires after a failure too, with Answered false, so that a listener can stop waiting.
        Read.Fire((container, records is not null));
    }

    void AddRow(Node container, LeaderboardRecordInfo record)
    {
        // Labels with other names keep the template's text. A record of rank 3 and score 120 gives
        // "# 3" and "  120".
        var row = itemPrefab.Spawn(container).Named(record.UserId);
        foreach (var label in row.GetAllInChildren<Label>())
            label.Text = label.Node.Name switch
            {
                NameText => record.Username,
                RankText => "# " + record.Rank,
                ScoreText => "  " + record.Score,
                _ => label.Text,
            };
        if (record.IsCurrentUser)
            row.Require<Graphic>().Color = OwnRow;
    }
}
