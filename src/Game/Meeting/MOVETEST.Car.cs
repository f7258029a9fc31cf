using Dandeh.Game.Garage;

namespace Dandeh.Game.Meeting;

// The car on the spot, and the state that travels with it.
public sealed partial class MOVETEST
{
    /// <summary>Makes an empty car in the scene, for another player's record.</summary>
    public required Func<carvaluesRival> carPrefabRival;

    /// <summary>Makes a card in the scene, over a node.</summary>
    public required Func<Node, CariDENTIFICATIONS> CardPrefab;

    CarBase? car;
    CariDENTIFICATIONS? cif;

    /// <summary>The car, once it shows its record.</summary>
    public CarBase? Car { get; private set; }

    public void getInOutCar(bool In)
    {
        if (Own is null || Car is null)
            return;
        Fields.isInCar = Own.Dash.Active = Car.Engine.autoStartOnThrottle = In;
        Own.Sounds.PlayOneShot(Content.Load<AudioClip>(In ? "vehicle/door_close" : "vehicle/door_open")!);
        Own.cam.target = In ? Car.Node : Node;
    }

    public void OUTcAR() => getInOutCar(false);

    static async Task<string?> Read(string userid, string key, string what)
    {
        var stored = await NakamaManager.Instance.LoadUserStorageData(userid, StorageKeys.Main, key,
            _ => Log.Info(what + " loaded successfully"), (_, message) => Log.Info(message));
        if (!string.IsNullOrEmpty(stored?.Value))
            return stored.Value;
        Log.Info(what + " not found");
        return null;
    }

    async Task getplayersucces(string userid)
    {
        if (await Read(userid, StorageKeys.PlayerData, "playerData") is not { } text)
            return;
        if (Json.TryRead<savePlayerdata>(text) is not { } profile)
        {
            Log.Warning($"Skipped the car of {Fields.username}: the player data is damaged.");
            return;
        }
        // Only a key of one of the player's own spots is followed: anything else could name an object that is no car of theirs.
        if (profile.SelectedSpot is not { } spot || await Read(userid, StorageKeys.Car(spot), "car data") is not { } json)
            return;
        if (!IsDestroyed && carvaluesRival.ReadRecord(json) is { haveCarOnSpot: true } scv)
            LoadCar(scv);
    }

    void LoadCar(saveCarValues scv)
    {
        car = Own?.Car ?? (CarBase)carPrefabRival();
        var place = Node.Parent!.ToWorld(Spot);
        (car.Node.Name, car.Node.Position, car.sg.Order) = (Fields.username + "-CAR", place, Fields.pose % 2);
        car.Node.With(new forcerotationGarage { meeting = true, MeetingPose = place });
        car.Applied.Add(() =>
        {
            Car = car;
            MakeRemoveLoadingCar(false);
        });
        if (car is carvaluesRival cvr)
        {
            cvr.savefile = scv;
            cvr.LoadCarOnline();
        }
        Own?.Car.LoadCar();
        PlaceZone();
        cif = CardPrefab(col!);
        cif.playerDet.Show(Fields.username);
    }

    void PlaceZone()
    {
        col = DetectionCollider.Build().Named(Fields.username + "-collider").Out(out colliderManagerMeeting zone);
        (zone.namee, zone.NTF, Node.Name) = (Fields.username, ntf, Fields.username + "-character");
        OnSpot(col);
    }

    void UpdateCard()
    {
        cif?.Node.Active = Car is not null && !Fields.isInCar;
        if (Car is not null)
            cif?.Show(Car, Fields);
    }

    void UpdateCar()
    {
        if (Car is null)
            return;
        Car.Controller(BodySlot.driver).Node.Active = Fields.isInCar;

        // Nobody drives here: the gearbox stays in neutral, and the engine revs freely.
        Car.vc.powertrain.transmission.isAutomatic = false;
        if (Own is null)
            MirrorCar(Car);
        else
            ReportCar(Car);
    }

    void ReportCar(CarBase own)
    {
        var (input, engine) = (own.vc.input, own.Engine);

        // Not only on getting out: an engine that was still cranking then catches later.
        if (!Fields.isInCar)
            engine.Stop();
        (Fields.honk, Fields.Brake, Fields.gas) = (input.Horn, input.Brakes > 0, input.Throttle);
        (Fields.Light, Fields.Flasher, Fields.carIsOn) = (engine.lightsOn, engine.flasherOn, engine.IsRunning);
        (Fields.FpenuPercent, Fields.RpenuPercent) = (own.fl.penuepercent, own.rl.penuepercent);
    }

    void MirrorCar(CarBase other)
    {
        var (input, engine) = (other.vc.input, other.Engine);
        input.EngineStartStop = engine.IsRunning != Fields.carIsOn && !engine.starterActive;
        (input.Horn, input.Brakes, input.Throttle) = (Fields.honk, Fields.Brake ? 1 : 0, Fields.gas);
        (engine.lightsOn, engine.flasherOn, engine.brakelightOn) = (Fields.Light, Fields.Flasher, Fields.Brake);
        other.fl.penuepercent = other.fr.penuepercent = Fields.FpenuPercent;
        other.rl.penuepercent = other.rr.penuepercent = Fields.RpenuPercent;
    }
}
