using Dandeh.Game.Garage;

namespace Dandeh.Game.Races;

/// <summary>The key panel: a key is turned to win a car, and a won car is put on the selected garage spot.</summary>
public sealed class NewBehaviourScript : Component
{
    public required PlayerData pd;
    public required carValues cv;
    public required SwipeList sss;
    public required Button open, repairp;

    /// <summary>Says that the selected spot is taken.</summary>
    public required Node havecar;

    public required Node havePartpanel, dontHavePartpanel;
    public required Label textpanel;

    /// <summary>Builds the page of a key or of a won car.</summary>
    public required Func<CARaNDKeyPreset, Node> KeyCard, CarCard;

    /// <summary>Fired when the car that a key has won comes into view.</summary>
    public readonly Signal onWon = new();

    public readonly Signal onPlaced = new();

    List<CARaNDKeyPreset> listCKP = [];

    /// <summary>The entry to turn to once the profile has it.</summary>
    string? won;

    /// <summary>Set from a request until the pages show its outcome, so that a second click spends no second key.</summary>
    bool waiting;

    public CARaNDKeyPreset? curentckp => listCKP.ElementAtOrDefault(sss.Current);

    public bool havePart => listCKP.Count > 0;

    Node partpanel => sss.Content;

    public void opening()
    {
        var page = sss.Current;
        foreach (var old in partpanel.Children.ToArray())
            old.Hidden().Destroy();
        (listCKP, waiting) = ([.. pd.keys.OfType<CARaNDKeyPreset>()], false);
        addParts();
        var prize = listCKP.FindLastIndex(entry => entry.Name == won);
        sss.Setup(prize < 0 ? page : prize);
        won = null;
        if (prize >= 0)
            onWon.Fire();
    }

    public void addParts()
    {
        partpanel.Add(listCKP.Select(entry => entry.carkey ? KeyCard(entry) : CarCard(entry)));
        (havePartpanel.Active, dontHavePartpanel.Active) = (havePart, !havePart);
    }

    public void _open() => Use(null, reply =>
    {
        Log.Info("Won: " + (won = reply.Won));
        pd.loadPlayerData();
    });

    public void _repairP() => textpanel.Text = "are you sure you want to repair and use this car?";

    public void _repair() => Use(cv.CarNumber, reply =>
    {
        Log.Info("Car: " + reply.Car);
        pd.loadPlayerData();
        cv.LoadCar();
        onPlaced.Fire();
    });

    protected override void OnStart()
    {
        open.Clicked.Subscribe(_open);
        repairp.Clicked.Subscribe(_repairP);
    }

    protected override void OnEnable() => opening();

    protected override void OnFrame()
    {
        var isCar = curentckp is { carkey: false, car: true };
        open.Node.Active = curentckp is { carkey: true };
        (havecar.Active, repairp.Node.Active) = (isCar && cv.haveCarOnSpot, isCar && !cv.haveCarOnSpot);
    }

    void Use(int? spot, Action<UseKeyResponse> done)
    {
        if (waiting || curentckp is not { } entry)
            return;
        waiting = true;
        NakamaManager.Instance.useKey(entry.Name, NakamaManager.NewTx(), spot, done, (code, message) =>
        {
            waiting = false;
            RewardLog.Refused(code, message);
        });
    }
}
