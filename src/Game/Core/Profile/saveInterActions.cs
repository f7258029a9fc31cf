namespace Dandeh.Game.Core;

/// <summary>The activity log: a player's last hundred currency changes, kept in the preferences and copied to the server.</summary>
public static class saveInterActions
{
    const int MostLines = 100;

    /// <summary>One log per player, so that the next account on this device does not upload it as its own.</summary>
    static string Preference => NakamaManager.Instance?.Session is { } session ? "interactions." + session.UserId : "interactions";

    public static void saveOffline(string text, int coins, int money)
    {
        var earlier = Json.TryRead<listInteractions>(Prefs.GetString(Preference))?.interactions ?? [];
        var line = $"{text} | {Clock.LocalNow:yyyy-MM-dd HH:mm:ss}|c:{coins}|hd:{money}";
        saveOnline(new() { interactions = [.. earlier.TakeLast(MostLines - 1), line] });
    }

    public static void saveOnline(listInteractions log)
    {
        var json = Json.Write(log);
        Prefs.SetString(Preference, json);
        if (!NakamaManager.IsOnline)
        {
            Log.Info("failed to update interactions - not logged in");
            return;
        }
        NakamaManager.Instance.SaveStorageData(StorageKeys.Extra, StorageKeys.Interactions, json,
            onSuccess: (_, _) => Log.Info("succes to update interactions"),
            onError: (_, _) => Log.Info("failed to update interactions")).Forget();
    }
}
