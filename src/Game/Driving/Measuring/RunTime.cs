namespace Dandeh.Game.Driving;

/// <summary>How the time of a run is written.</summary>
public static class RunTime
{
    /// <summary>Minutes and seconds without leading zeros: 1:5.50.</summary>
    public static void ShowTime(this Label label, float seconds) => label.Set($"{(int)seconds / 60}:{seconds % 60:F2}");
}
