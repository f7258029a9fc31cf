namespace Dandeh.Game.Garage;

/// <summary>The player's car: the record of the selected garage spot, loaded, driven and saved.</summary>
public sealed partial class carValues : CarBase
{
    /// <summary>A load or a whole-record write begins, and has ended well.</summary>
    public readonly Signal onStartTransfering = new(), onStopTransfering = new();

    /// <summary>The first complete load since the component started.</summary>
    public readonly Signal onFirstLoad = new();

    public bool firstLoad = true;

    /// <summary>Set in the lesson, where wear is not saved.</summary>
    public bool lv0;

    /// <summary>The storage key of the record that the car shows; empty until one has been applied.</summary>
    public string currentCarValuesName = "";

    public bool haveCarOnSpot, HavePlate, decalLock;

    /// <summary>The engine registered for this car at the police station.</summary>
    public string? allowedEngine = "";

    /// <summary>Fines owed, in money.</summary>
    public float fee;

    /// <summary>0 normal, 1 impounded, 2 crashed.</summary>
    public int stateInd;

    /// <summary>The spot that remote calls about this car name.</summary>
    public int CarNumber => StorageKeys.SpotOf(currentCarValuesName) ?? throw new InvalidOperationException("No car has been loaded.");
}
