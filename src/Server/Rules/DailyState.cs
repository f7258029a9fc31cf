namespace Dandeh.Server.Rules;

/// <summary>What a player has done towards the rewards of one day.</summary>
public sealed record DailyState(int Day, int Chances = DailyPrize.Chances, bool FirstCollected = false, bool SecondCollected = false)
{
    /// <summary>A state of an earlier day counts as a fresh one.</summary>
    public static DailyState Of(Player player) =>
        Stored(player).Get() is { } state && state.Day == player.World.Day ? state : new(player.World.Day);

    public void SaveFor(Player player) => Stored(player).Set(this);

    static PlayerState<DailyState> Stored(Player player) => player.State<DailyState>("daily");
}
