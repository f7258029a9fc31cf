using System.Text.Json;
using Dandeh.Game.Core;

namespace Dandeh.Game.Garage;

public sealed partial class carValues
{
    const int LoadAttempts = 5, RetryMilliseconds = 1000;

    /// <summary>The profile that names the selected spot; found by its tag when the scene leaves it unset.</summary>
    public PlayerData? pd;

    /// <summary>A load or a whole-record write was given up. It carries what tries it again.</summary>
    public readonly Signal<Action> onTransferFailed = new();

    /// <summary>The record as the server last gave it.</summary>
    public saveCarValues? lastSave;

    /// <summary>The two copies between which the version rule chooses.</summary>
    public saveCarValues? scvLocal, scvOnline;

    /// <summary>The version counter and key of the record last loaded.</summary>
    public int version;
    public string? secKey;

    /// <summary>Counts the loads, so that one that was overtaken can tell.</summary>
    int latestLoad;

    PlayerData Profile =>
        pd ??= Stage.FindByTag(PlayerData.Tag)?.Get<PlayerData>() ?? throw new InvalidOperationException("The scene has no profile.");

    /// <summary>Reads the selected spot's record from the server and applies it. Until then the car stays what it was.</summary>
    public void LoadCar()
    {
        Log.Info("load");
        var key = Profile.SelectedCarstring;
        Log.Info("start load car");
        Load(key, ++latestLoad).Forget();
    }

    /// <summary>Applies <see cref="CarBase.savefile"/> as the record of the spot last loaded, and announces it.</summary>
    public void LoadCar2() => Apply(savefile ?? throw new InvalidOperationException("There is no record to apply."), currentCarValuesName);

    /// <summary>Undoes every change made since the last load, quietly: for a preview that was not paid for.</summary>
    public void LoadCarCache()
    {
        if (lastSave is null)
            return;
        ReadOwn(lastSave);
        PutOwnOnCar();
    }

    /// <summary>Shows the record in <see cref="jsonS"/>, keeping this car's legal state, glass, engine wear and dirt.</summary>
    public void LoadCarTest()
    {
        var record = saveCarValues.Parse(jsonS);
        (record.fee, record.allowedEngine, record.stateInd) = (fee, allowedEngine, stateInd);
        (record.decalLock, record.currentdamage, record.cleanliness) = (decalLock, currentdamage, cleanliness);
        for (var i = 0; i < Glass.Length; i++)
            record.Glass(i) = Glass[i];
        ReadOwn(savefile = record);
        // It belongs to no spot, so it must not be saved to one.
        (currentCarValuesName, lastSave) = ("", null);
        refresh();
        uploadPecentsToCar();
        onStopTransfering.Fire();
    }

    /// <summary>Puts a newly bought car on the selected spot, clean and undamaged, and saves that state.</summary>
    public void buyCarOnSpot(string json)
    {
        var record = saveCarValues.Parse(json);
        (record.haveCarOnSpot, record.fee, record.allowedEngine, record.stateInd) = (true, 0, "", 0);
        (record.currentdamage, record.currenthealth) = (0, 0);
        record.fPenuPressur = record.rPenuPressur = record.cleanliness = record.currentnNos = 1;
        ReadOwn(record);
        latestLoad++;
        (savefile, lastSave, currentCarValuesName) = (record, record, Profile.SelectedCarstring ?? "");
        PutOwnOnCar();
        uploadNos();
        SaveCar();
    }

    /// <summary>Chooses the newer of two copies that carry this player's version key; otherwise the local one is dropped.</summary>
    public void getVersionForLoading()
    {
        if (scvLocal is null || scvOnline is null)
            throw new InvalidOperationException("Both copies must have been read.");
        if (scvLocal.ssk == scvOnline.ssk && Profile.username is { Length: > 0 } owner && scvLocal.ssk?.Contains(owner) == true)
        {
            savefile = scvLocal.st > scvOnline.st ? scvLocal : scvOnline;
            return;
        }
        LocalStringStorage.DeleteString(Profile.SelectedCarstring ?? "");
        (savefile, scvOnline.ssk) = (scvOnline, "");
    }

    /// <summary>Limits dampers and springs to what the car's weight allows.</summary>
    public void setsuspension()
    {
        var weight = bodyweight + engineweight;
        float Damper(float force) => TuningLimits.Damper(weight).Clamp(force);
        float Spring(float rate) => TuningLimits.Spring(weight).Clamp(rate);
        (fwbump, fwrebound, fwspringrate) = (Damper(fwbump), Damper(fwrebound), Spring(fwspringrate));
        (rwbump, rwrebound, rwspringrate) = (Damper(rwbump), Damper(rwrebound), Spring(rwspringrate));
    }

    async Task Load(string? key, int ticket)
    {
        bool IsWanted() => ticket == latestLoad && !IsDestroyed;

        onStartTransfering.Fire();
        var json = StorageKeys.SpotOf(key) is null ? null : await Fetch(key!, IsWanted);
        if (!IsWanted())
            return;
        if (json is not null && TryApply(key!, json))
        {
            Log.Info("loaded with success");
            return;
        }
        Log.Error("load car failed: " + key);
        onTransferFailed.Fire(LoadCar);
    }

    static async Task<string?> Fetch(string key, Func<bool> isWanted)
    {
        for (var attempt = 0; attempt < LoadAttempts && isWanted(); attempt++)
        {
            if (await NakamaManager.Instance.LoadStorageData(StorageKeys.Main, key) is { Value.Length: > 0 } stored)
                return stored.Value;
            Log.Info("interupted load , trying to load again.");
            await Clock.Delay(RetryMilliseconds);
        }
        return null;
    }

    bool TryApply(string key, string json)
    {
        try
        {
            savefile = scvOnline = saveCarValues.Parse(json);
            scvLocal = LocalStringStorage.LoadRecord<saveCarValues>(key);
            if (scvLocal is not null)
                getVersionForLoading();
            Apply(savefile, key, stored: saveCarValues.Parse(json));
            return true;
        }
        catch (Exception damage) when (damage is JsonException or InvalidDataException)
        {
            Log.Error(damage.Message);
            return false;
        }
    }

    void Apply(saveCarValues record, string key, saveCarValues? stored = null)
    {
        ReadOwn(record);
        (currentCarValuesName, lastSave, version, secKey) = (key, stored ?? lastSave, record.st, record.ssk);
        PutOwnOnCar();
        // Before anyone hears of the load: a save in a handler would otherwise read the previous car's fuel and wear.
        uploadNos();
        onStopTransfering.Fire();
        if (!firstLoad)
            return;
        firstLoad = false;
        onFirstLoad.Fire();
    }

    void ReadOwn(saveCarValues record)
    {
        Read(record);
        (haveCarOnSpot, HavePlate, decalLock) = (record.haveCarOnSpot, cp.CanBePlated && record.HavePlate, record.decalLock);
        (rwHBrakePower, coolantpercent, oilPercent) = (record.rwHBrakePower, record.coolantpercent, record.oilPercent);
        (fee, allowedEngine, stateInd) = (record.fee, record.allowedEngine, record.stateInd);
    }

    void PutOwnOnCar()
    {
        PutOnCar(onceWeighed: setsuspension);
        uploadPecentsToCar();
    }
}
