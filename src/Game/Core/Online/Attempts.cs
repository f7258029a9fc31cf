namespace Dandeh.Game.Core;

/// <summary>The patience of loads, saves and currency changes: five tries, a second apart.</summary>
public static class Attempts
{
    public const int Count = 5;
    public const int PauseMs = 1000;

    /// <summary>Whether a try succeeded. <paramref name="onMiss"/> gets a text such as "Attempt 2/5" after each one that did not.</summary>
    public static async Task<bool> Make(Func<Task<bool>> attempt, Action<string> onMiss, bool pauseAfterLast = false)
    {
        for (var number = 1; number <= Count; number++)
        {
            if (await attempt())
                return true;
            onMiss($"Attempt {number}/{Count}");
            if (number < Count || pauseAfterLast)
                await Clock.Delay(PauseMs);
        }
        return false;
    }
}
