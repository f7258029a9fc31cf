namespace Dandeh.Game.Core;

// Building the record and writing it. A profile that was never loaded is empty, so it is never written over a stored one.
public sealed partial class PlayerData
{
    const int SaveKeyLength = 10;
    const int SaveCounterPeriod = 999999;

    bool MayReplaceRecord => firstLoad || recordIsMissing;

    public void savePlayerData()
    {
        if (level == 0 || !MayReplaceRecord)
        {
            Announce(onEroorFailedNotLoaded);
            return;
        }
        Announce(onStartTransfering);
        getvalues();
        var text = exportPlayerData();
        LocalStringStorage.SaveString(StorageKeys.PlayerData, text);
        Upload(text).Forget();
    }

    /// <summary>The record's text, to be sent along with a currency change; empty, which is not sent, before the first load.</summary>
    public string exportPlayerData()
    {
        if (!MayReplaceRecord)
            return "";
        spd = BuildLevelZeroRecord();
        (spd.money, spd.level, spd.cup, spd.wins, spd.premiumStickers) = (money, level, cup, wins, premiumStickers);
        spd.ssk = string.IsNullOrEmpty(secKey) ? RandomStringGenerator.GenerateRandomString(SaveKeyLength) : secKey;
        spd.st = (version + 1) % SaveCounterPeriod;
        return Json.Write(spd);
    }

    /// <summary>A beginner's save: without the wallet's amounts, wins, stickers or a save key, and without a local copy.</summary>
    public void savePlayerDataLv0()
    {
        if (!MayReplaceRecord)
        {
            Announce(onEroorFailedNotLoaded);
            return;
        }
        getvalues();
        Announce(onStartTransfering);
        Upload(Json.Write(spd = BuildLevelZeroRecord())).Forget();
    }

    savePlayerdata BuildLevelZeroRecord()
    {
        var record = new savePlayerdata
        {
            playerName = playerName, username = username, gmail = gmail, SelectedCarstring = SelectedCarstring, loses = loses,
            ntwrtT = ntwrtT, ntwrtc1 = ntwrtc1, ntwrtc2 = ntwrtc2, ntwrtc3 = ntwrtc3, ntwrtc4 = ntwrtc4, ntwrtc5 = ntwrtc5,
            Apparel = apparel, Reports = reports,
        };
        for (var spot = 1; spot <= StorageKeys.Spots; spot++)
        {
            record.Selected(spot) = Selected(spot);
            if (spot > StorageKeys.FreeSpots)
                record.Bought(spot) = Bought(spot);
        }
        WriteItems(record);
        return record;
    }

    async Task Upload(string text)
    {
        var lastError = "";
        var owner = Server.Session?.UserId;

        void Remember(string label, string message) => Log.Warning($"Save player data failed: {label} - {lastError = message}");

        // The retries outlive the scene, and must not land in the account of whoever signs in next.
        var saved = await Attempts.Make(
            async () => Server.Session?.UserId == owner
                && await Server.SaveStorageData(StorageKeys.Main, StorageKeys.PlayerData, text, onError: Remember),
            attempt => Log.Warning("Player data save interrupted. Retrying... " + attempt));
        if (saved)
            Announce(onStopTransfering);
        else
            GiveUp("Could not save player data after 5 attempts. Last error: " + lastError);
    }
}
