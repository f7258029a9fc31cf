using Dandeh.Game.Core;

namespace Dandeh.Game.Garage;

public sealed partial class carValues
{
    const int VersionWrap = 999999, VersionKeyLength = 10;

    /// <summary>The text of the record last built.</summary>
    public string jsonS = "";

    public void ConvertFuelToCode() => currentFuelDet = Fuel.ToString();

    /// <summary>Builds the whole record into <see cref="CarBase.savefile"/> and <see cref="jsonS"/>, without storing it.</summary>
    public void SaveCarFile()
    {
        Log.Info("scf");
        SaveCarFileString();
    }

    public string SaveCarFileString()
    {
        Prepare();
        return Keep(BuildRecord());
    }

    /// <summary>Saves the wear, except in the lesson.</summary>
    public void SaveCar()
    {
        if (!lv0)
            ExportSaveCar();
    }

    /// <summary>Sends wear, fuel, fines and legal state.</summary>
    public void ExportSaveCar() => ExportSaveCar(onAnswered: null);

    /// <param name="onAnswered">Called once the save has ended, well or not.</param>
    public void ExportSaveCar(Action? onAnswered)
    {
        if (!HasSpot())
        {
            onAnswered?.Invoke();
            return;
        }
        Prepare();
        var wear = new saveCarValuesprcnts
        {
            fee = fee, stateInd = stateInd, currentdamage = currentdamage, currenthealth = currenthealth, cleanliness = cleanliness,
            currentnNos = currentnNos, currentFuelDet = currentFuelDet, coolantpercent = coolantpercent, oilPercent = oilPercent,
            ftirePercent = ftirePercent, rtirePercent = rtirePercent, fPenuPressur = fPenuPressur, rPenuPressur = rPenuPressur,
        };
        NakamaManager.Instance.saveDamage(CarNumber, wear,
            reply =>
            {
                CallLog.Done(reply);
                onAnswered?.Invoke();
            },
            (code, message) =>
            {
                CallLog.Refused(code, message);
                onAnswered?.Invoke();
            });
    }

    /// <summary>Sends tuning, paint, NOS and wheelie bar for a price in money.</summary>
    /// <param name="onDone">Told whether the server stored and charged the change.</param>
    public void ExportSaveCarMoney(int cost, Action<bool>? onDone = null)
    {
        if (!HasSpot())
        {
            onDone?.Invoke(false);
            return;
        }
        Prepare();
        var paid = new saveCarValuesMoney { haveNos = haveNos, currentnNos = currentnNos, decalLock = decalLock };
        WriteSetup(paid);
        var profile = Profile;
        NakamaManager.Instance.saveCarMoney(CarNumber, cost, paid, Guid.NewGuid().ToString(),
            reply =>
            {
                CallLog.Done(reply);
                profile.loadPlayerData();
                onDone?.Invoke(true);
            },
            (code, message) =>
            {
                CallLog.Refused(code, message);
                onDone?.Invoke(false);
            });
    }

    /// <summary>Stores the car's record with its spot marked empty.</summary>
    public void sellCar()
    {
        if (!HasSpot())
            return;
        onStartTransfering.Fire();
        var record = BuildEmptySpot();
        (record.allowedEngine, record.fee, record.stateInd, record.decalLock) = ("", 0, 0, false);
        for (var i = 0; i < CarSetup.GlassCount; i++)
            record.Glass(i) = false;
        SaveCarToNakama(Keep(record));
    }

    /// <summary>Writes a whole record to the selected spot, provided that this car was loaded from it.</summary>
    public void SaveCarToNakama(string json)
    {
        var key = Profile.SelectedCarstring;
        if (key == currentCarValuesName && HasSpot())
        {
            Store(key, json, onStopTransfering.Fire, SaveCar).Forget();
            return;
        }
        Log.Error($"The car of \"{currentCarValuesName}\" is not saved to \"{key}\".");
        onTransferFailed.Fire(LoadCar);
    }

    /// <summary>Makes the selected spot an empty one that is modelled on this car, and loads it.</summary>
    public void newCar()
    {
        var record = BuildEmptySpot();
        (record.currentFuelDet, record.coolantpercent, record.oilPercent) = (FuelCode.Default, 1, 1);
        if (StorageKeys.SpotOf(Profile.SelectedCarstring) is { } spot)
            Store(StorageKeys.Car(spot), Keep(record), LoadCar).Forget();
    }

    /// <summary>Stamps <see cref="CarBase.savefile"/> as the successor of the record last loaded.</summary>
    public void giveVersionForSaving()
    {
        var record = savefile ?? throw new InvalidOperationException("There is no record to stamp.");
        record.ssk = string.IsNullOrEmpty(secKey)
            ? RandomStringGenerator.GenerateRandomString(VersionKeyLength) + Profile.username
            : secKey;
        record.st = (version + 1) % VersionWrap;
    }

    bool HasSpot()
    {
        var loaded = StorageKeys.SpotOf(currentCarValuesName) is not null;
        if (!loaded)
            Log.Error("The car is not saved, because it was loaded from no spot.");
        return loaded;
    }

    /// <summary>Gathers what the physics and the paint layers hold into the fields.</summary>
    void Prepare()
    {
        savePecents();
        setsuspension();
        updateNewValues();
        ConvertFuelToCode();
    }

    saveCarValues BuildRecord()
    {
        var record = new saveCarValues
        {
            haveCarOnSpot = haveCarOnSpot, cp = cp.Name, haveNos = haveNos, decalLock = decalLock,
            HavePlate = HavePlate, allowedEngine = allowedEngine, fee = fee, stateInd = stateInd,
            currentdamage = currentdamage, currenthealth = currenthealth, currentnNos = currentnNos, cleanliness = cleanliness,
            currentFuelDet = currentFuelDet, coolantpercent = coolantpercent, oilPercent = oilPercent,
        };
        WriteSetup(record);
        foreach (var slot in Slots.Parts)
            record[slot] = this[slot].Name;
        foreach (var slot in Slots.Body)
            record[slot] = this[slot].Name;
        return record;
    }

    saveCarValues BuildEmptySpot()
    {
        Prepare();
        var (record, blank) = (BuildRecord(), new saveCarValues());
        record.haveCarOnSpot = record.HaveWheelieBar = record.installWheelieBar = false;
        (record.WheelieBarX, record.WheelieBarY, record.WheelieBars) = (blank.WheelieBarX, blank.WheelieBarY, blank.WheelieBars);
        return record;
    }

    string Keep(saveCarValues record) => jsonS = (savefile = record).ToJson();

    async Task Store(string key, string json, Action onStored, Action? onFailed = null)
    {
        var stored = await NakamaManager.Instance.SaveStorageData(StorageKeys.Main, key, json);
        if (IsDestroyed)
            return;
        (stored ? onStored : onFailed)?.Invoke();
        if (!stored)
            onTransferFailed.Fire(() => Store(key, json, onStored, onFailed).Forget());
    }
}
