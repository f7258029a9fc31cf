using Dandeh.Game.Core;

namespace Dandeh.Game.CarData;

/// <summary>Writes a record to a garage spot other than through the car that stands on it.</summary>
public static class makeExtraGarage
{
    public static void makeOne(int num, string carJson, Action succesCallback, Action errorCallback)
    {
        if (NakamaManager.IsOnline && num is >= 1 and <= StorageKeys.Spots)
        {
            NakamaManager.Instance.SaveStorageData(StorageKeys.Main, StorageKeys.Car(num), carJson,
                onSuccess: (_, _) => succesCallback(), onError: (_, _) => errorCallback()).Forget();
            return;
        }
        Log.Error(NakamaManager.IsOnline ? $"There is no spot {num}." : "Not logged in to Nakama!");
        errorCallback();
    }
}
