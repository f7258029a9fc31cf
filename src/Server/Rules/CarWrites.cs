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
            rules.GuardWrites(StorageKeys.Main, StorageKeys.Car(spot), Admit);
    }

    static string Admit(Player player, string json)
    {
        var sent = Json.TryRead<saveCarValues>(json) ?? throw Refuse(ErrorCodes.CarDataInvalid, "The value is no car record.");
        Require(!sent.haveCarOnSpot, ErrorCodes.CarDataInvalid, "Storage write rejected - only the server puts a car on a spot.");
        return json;
    }
}
