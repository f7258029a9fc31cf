namespace Dandeh.Game.Core;

/// <summary>Writes one of the player's storage objects without anyone waiting for the outcome.</summary>
public static class saveOnNakam
{
    public static void saveValues(string collection, string spot, string json)
    {
        if (!NakamaManager.IsOnline)
        {
            Log.Error("Not logged in to Nakama!");
            return;
        }
        NakamaManager.Instance.SaveStorageData(collection, spot, json,
            onSuccess: (_, _) => Log.Info("saved succesfully"), onError: (_, message) => Log.Info(message)).Forget();
    }
}
