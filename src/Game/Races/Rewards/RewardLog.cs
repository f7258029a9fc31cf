namespace Dandeh.Game.Races;

/// <summary>How the reward panels log a failed call. The player is told by the client's error panel.</summary>
static class RewardLog
{
    public static void Refused(string code, string message) => Log.Error($"{code}: {message}");
}
