namespace Dandeh.Game.Roam;

/// <summary>Collects the cars of the player's neighbours in the car-class leaderboard, for the highway's stake races.</summary>
public sealed class rivalFinderFree : Component
{
    /// <summary>In leaderboard order; the highway takes them from the front.</summary>
    public readonly List<saveCarValues> rialCVs = [];

    public void getPlayers() => Collect().Forget();

    async Task Collect()
    {
        foreach (var row in await RivalRecords.Neighbours() ?? [])
        {
            if (IsDestroyed)
                return;
            if (await RivalRecords.SelectedCar(row.UserId, row.Username) is { } record)
                rialCVs.Add(record);
        }
    }
}
