using Dandeh.Game.Garage;

namespace Dandeh.Game.Roam;

/// <summary>
/// The director of a drive on the highway: traffic, obstacles, police, stake races and the clock of a delivery.
/// Its lanes count from the nearest, 0, to the farthest, 2: the other way than a lane keeper's.
/// </summary>
public sealed partial class freeMapManager : Component
{
    /// <summary>The lane of a car that is in none.</summary>
    public const int BetweenLanes = 3;

    /// <summary>A car below this height has left the end of the road.</summary>
    const float FallenBelow = -15;

    const float WreckedAbove = 0.9f;
    const float KmhPerMs = 3.6f;

    public required carValues cv;
    public required forcerotation FR;
    public required rivalFinderFree Rivals;
    public required HighwayPanels Panels;
    public IDelivery? Job;

    /// <summary>The x of the lanes.</summary>
    public float poseL = -3, poseM, poseR = 3, poseLOpo = -3, poseMOpo, poseROpo = 3;

    public int carLane = BetweenLanes;

    /// <summary>The player's z and odometer.</summary>
    public float carZ, carZodo;

    public bool alreadyCrashed, stop;
    public readonly Signal onCrash = new();

    /// <summary>The player's body.</summary>
    public RigidBody car => cv.nrb;

    /// <summary>The player's forward speed, in m/s.</summary>
    public float Speed => cv.vc.ForwardSpeed;

    /// <summary>All that it has put on the road, for a shift of the world to move.</summary>
    public IEnumerable<Node> Placed => carsInScene.Concat(carsInSceneOpo).SelectMany(lane => lane).Concat(bumpsInSceneR)
        .Concat(new[] { currentRival?.Node, policeCar?.Node, speedCamera }.OfType<Node>());

    float PlayerZ => car.Node.Position.Z;

    public void StartTheJurney()
    {
        checkJaob();
        makeCam();
        makebumps();
    }

    /// <summary>Ends the drive: the road is cleared, and nothing can harm the car or start a chase any more.</summary>
    public void ST()
    {
        stop = cv.vc.damageHandler.visualOnly = true;
        foreach (var lane in carsInScene.Concat(carsInSceneOpo))
            DestroyAll(lane);
        Dismiss(ref currentRival);
        Dismiss(ref policeCar);
    }

    /// <summary>Moves the positions that it remembers along with the world.</summary>
    public void FollowShift(float metres) =>
        (carZ, rivalCurrenttZ, policez, lastFrameZ) = (carZ + metres, rivalCurrenttZ + metres, policez + metres, lastFrameZ + metres);

    protected override void OnEnable()
    {
        Rivals.getPlayers();
        ReadStakeRaces();
    }

    protected override void OnStart() => Panels.Accept.Clicked.Add(_startTheRace);

    protected override void OnFrame()
    {
        if (cv.vc.damageHandler.Damage > WreckedAbove)
            hardCrash();
        WatchPolice();
        WatchRival();
        JudgeRace();
        Job?.nearmiss = nearmisses;
        WatchCamera();
        TimeDelivery();
        LocatePlayer();
        TendTraffic();
        UpdateClosestCarPositions();
        ShowDelivery();
        RunChase();
    }

    protected override void OnLateFrame()
    {
        var z = PlayerZ;
        for (var lane = 0; lane < LaneCount; lane++)
        {
            calculateUi(Panels.Lanes[lane], closestCars[lane], z);
            Panels.LaneMarks[lane].Active = carLane == lane;
        }
        if (carLane == BetweenLanes || closestCars[carLane] == None)
            Panels.Ahead.Hide();
        else
            Panels.Ahead.Show(closestCars[carLane] - z, closingSpeeds[carLane]);
        calculateUi(Panels.Bump, Panels.BumpIcon.Sprite is null ? None : bPose, z);
        calculateUi(Panels.Camera, camPose, z);
        calculateUi(Panels.Police, policeCar is null || inChase ? None : policez, z);
        calculateUi(Panels.Rival, currentRival is null || inracee ? None : rivalCurrenttZ, z);
    }

    static void calculateUi(DistanceSign sign, float z, float playerZ) => sign.Show(z == None ? 0 : z - playerZ);

    void hardCrash()
    {
        if (alreadyCrashed)
            return;
        (alreadyCrashed, Panels.Crashed.Active, cv.stateInd) = (true, true, 2);
        onCrash.Fire();
    }

    void LocatePlayer()
    {
        var x = car.Node.Position.X;
        (carLane, carZodo, carZ) = (LaneAt(x) ?? BetweenLanes, cv.vc.Odometer, PlayerZ);
        cv.sg.Order = MathF.Abs(x) > poseL + 1 ? ShoulderOrder : OrderAt(x);
        ReportFreeLanes(FR, carZ, (policeCar ?? currentRival)?.Node.Position, changeLaneInMeters);
    }

    void Fine(int amount)
    {
        cv.fee += amount;
        cv.ExportSaveCar();
    }

    static void Dismiss(ref autoDriver? driver)
    {
        driver?.Node.Destroy();
        driver = null;
    }

    static void DestroyAll(List<Node> nodes)
    {
        nodes.ForEach(node => node.Destroy());
        nodes.Clear();
    }
}
