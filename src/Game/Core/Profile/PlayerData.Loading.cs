/*
 * Loads the wallet and the stored record from the server, as two independent requests that may
 * finish in either order. Both are tried repeatedly through Attempts.Make, then copied into the
 * profile by ApplyWallet and Apply, which fire the signals only after the fields are filled.
 * Failures end in GiveUp, and a profile destroyed meanwhile ends the retries silently. ReadRecord
 * also maintains recordIsMissing, on which the saving code relies before it replaces a record.
 */
using System.Text.Json;

namespace Dandeh.Game.Core;

// Reading the wallet and the record. Both return at once and report through the signals.
public sealed partial class PlayerData
{
    /// <summary>The server said that there is no record, so a save can't erase one.</summary>
    bool recordIsMissing;

    public void loadPlayerData()
    {
        Log.Info("0000000");
        getvalues();
        Announce(onStartTransfering);
        LoadRecord().Forget();
    }

    /// <summary>Reads only the wallet.</summary>
    public void getvalues()
    {
        if (!NakamaManager.IsOnline)
        {
            GiveUp("Not logged in!");
            return;
        }
        Announce(onStartGetValues);
        LoadWallet().Forget();
    }

    /// <summary>Applies a record that the caller holds if it is this player's, and otherwise the server's.</summary>
    public async void checkTheLoadDetails(savePlayerdata held)
    {
        // The full load brings its own retries and is still under way when onLoadingFailed fires,
        // so onStopTransfering can still follow.
        if (await ReadRecord() is not { } text)
        {
            loadPlayerData();
            Announce(onLoadingFailed);
            return;
        }
        // Parse has already reported the damage.
        if (Parse(text) is not { } stored)
            return;
        // The player name decides whose record is held. For another player's, the "BOOL"
        // preferences of the free spots, 1 to 6, are set to 0 before the server's record is
        // applied.
        var isOwn = held.playerName == stored.playerName;
        for (var spot = 1; !isOwn && spot <= StorageKeys.FreeSpots; spot++)
            Prefs.SetInt(StorageKeys.Car(spot) + "BOOL", 0);
        Apply(isOwn ? held : stored);
        Log.Info("cash load approved start loading with cash");
    }

    async Task LoadRecord()
    {
        string? text = null;
        // Being destroyed counts as success here, only to stop the retries; the check below then
        // keeps it from being reported as a failed load.
        await Attempts.Make(async () => IsDestroyed || (text = await ReadRecord()) is not null,
            attempt => Log.Info("Player data load interrupted. Retrying... " + attempt), pauseAfterLast: true);
        if (IsDestroyed)
            return;
        if (text is null)
            GiveUp("Load player data failed after 5 attempts.");
        else if (Parse(text) is { } record)
        {
            Apply(record);
            Log.Info("Player data loaded successfully.");
        }
    }

    /// <summary>Null when nothing came back.</summary>
    async Task<string?> ReadRecord()
    {
        var notFound = false;
        var stored = await Server.LoadStorageData(StorageKeys.Main, StorageKeys.PlayerData,
            onError: (_, message) => notFound = message.StartsWith(NakamaManager.StorageNotFound));
        // Set anew by every read, so a different failure after a "not found" turns it off again,
        // and saving stays barred until a record is applied or found missing.
        recordIsMissing = notFound;
        return string.IsNullOrEmpty(stored?.Value) ? null : stored.Value;
    }

    savePlayerdata? Parse(string text)
    {
        try
        {
            // A null result is thrown so that it takes the same path as malformed text. Callers
            // can treat null as already reported.
            return Json.Read<savePlayerdata>(text) ?? throw new JsonException("The text holds no record.");
        }
        catch (JsonException e)
        {
            GiveUp("The stored profile is damaged: " + e.Message);
            return null;
        }
    }

    async Task LoadWallet()
    {
        Dictionary<string, long> wallet = [];
        var lastError = "";

        void Remember(string error) => Log.Warning("Get wallet failed: " + (lastError = error));

        // An empty wallet counts as a failed read and is tried again; lastError stays empty if no
        // error came with it.
        var wasRead = await Attempts.Make(
            async () => IsDestroyed || (wallet = await Server.GetMyWallet(onError: Remember)).Count > 0,
            attempt => Log.Warning("Wallet load interrupted. Retrying... " + attempt));
        if (!wasRead)
            GiveUp("Could not load wallet after 5 attempts. Last error: " + lastError);
        else if (!IsDestroyed)
            ApplyWallet(wallet);
    }

    void ApplyWallet(Dictionary<string, long> wallet)
    {
        // A code absent from the wallet keeps the present value. Amounts beyond the range of int
        // are clamped: 3,000,000,000 becomes 2,147,483,647.
        int? Amount(string code) => wallet.TryGetValue(code, out var amount) ? int.CreateSaturating(amount) : null;

        money = Amount(WalletCodes.Money) ?? money;
        cup = Amount(WalletCodes.Cups) ?? cup;
        Orglevel = Amount(WalletCodes.Level) ?? Orglevel;
        fuelration = Amount(WalletCodes.Fuel) ?? fuelration;
        coin = Amount(WalletCodes.Coins) ?? coin;
        (level, walletRead) = (OpenLevel, true);
        Announce(onGetValues);
        Log.Info("Wallet loaded successfully.");
    }

    /// <summary>The record's money, level and cups are left out: the wallet is their source.</summary>
    void Apply(savePlayerdata record)
    {
        (spd, secKey, version) = (record, record.ssk, record.st);
        (playerName, username, gmail) = (record.playerName, record.username, record.gmail);
        (wins, loses, SelectedCarstring) = (record.wins, record.loses, record.SelectedCarstring);
        (premiumStickers, apparel, reports) = (record.premiumStickers ?? [], record.Apparel ?? [], record.Reports ?? []);
        (ntwrtT, ntwrtc1, ntwrtc2) = (record.ntwrtT, record.ntwrtc1, record.ntwrtc2);
        (ntwrtc3, ntwrtc4, ntwrtc5) = (record.ntwrtc3, record.ntwrtc4, record.ntwrtc5);
        for (var spot = 1; spot <= StorageKeys.Spots; spot++)
        {
            Selected(spot) = record.Selected(spot);
            // Only spots 7 to 12 have a bought flag; a lower number would index before the array's
            // start.
            if (spot > StorageKeys.FreeSpots)
                Bought(spot) = record.Bought(spot);
        }
        ResolveItems(record);
        if (level < 2 || playerName is null || username is null)
            setplayerName();

        // firstLoad is set before the signals, so that a listener may already save.
        var isFirst = !firstLoad;
        firstLoad = true;
        Announce(onStopTransfering);
        if (!isFirst)
            return;
        Server.SaveClientInfoAsync().Forget();
        Announce(onFirstLoad);
    }
}
