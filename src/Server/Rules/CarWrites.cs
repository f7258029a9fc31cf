namespace Dandeh.Server.Rules;

/// <summary>
/// What a client may write to a spot's car record itself: only the record of an empty spot, as the game writes when it takes
/// a car off its spot. A car comes onto a spot, and changes, only through the server's calls.
/// </summary>
public sealed class CarWrites : IFeature
{
    public void Register(RuleBook rules)
    {
        for (var spot = 1; spot <= StorageKeys.Spots; spot++)
        {
            var key = StorageKeys.Car(spot);
            rules.AllowWrites(StorageKeys.Main, key, StoredLimits.Car);
            rules.GuardWrites(StorageKeys.Main, key, (player, json) => Admit(player, key, json));
        }
    }

    /// <summary>The game keeps the paint of the car that it takes off, which every player reads: it must be paint the shop has.</summary>
    static string Admit(Player player, string key, string json)
    {
        var sent = Json.TryRead<saveCarValues>(json) ?? throw Refuse(ErrorCodes.CarDataInvalid, "The value is no car record.");
        Require(!sent.haveCarOnSpot, ErrorCodes.CarDataInvalid, "Storage write rejected - only the server puts a car on a spot.");
        if (PaintLimits.FaultOf(player.Edit<saveCarValues>(key), sent) is { } fault)
            throw Refuse(ErrorCodes.SettingNotAllowed, $"Storage write rejected - the paint shop can't set that {fault}.");
        return json;
    }
}
