namespace Dandeh.Game.Roam;

/// <summary>Lists the cars of the player's neighbours in the car-class leaderboard.</summary>
public sealed class rivalFinder : RivalList
{
    public void getPlayers() => Fill(async () => (await RivalRecords.Neighbours())?.Select(row => (row.UserId, row.Username))).Forget();

    protected override void OnEnable() => getPlayers();
}
