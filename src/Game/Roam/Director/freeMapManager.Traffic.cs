namespace Dandeh.Game.Roam;

// Traffic comes by the metres driven, and goes once it is behind.
public sealed partial class freeMapManager
{
    const int CrashFine = HighwayFines.Crash;

    /// <summary>In m/s: a slower player gets only oncoming traffic.</summary>
    const float TrafficAbove = 13;

    /// <summary>Metres by which the place of a new car varies.</summary>
    const float SpawnSpread = 30;

    /// <summary>A lane is thinned while its closest car is short of this z, or while it has none ahead.</summary>
    const float ThinnedBelow = 100;

    /// <summary>Metres short of its end that <see cref="makeNpcs"/> fills the road to.</summary>
    public const float FillShortOf = 250;

    static readonly int[] TrafficOrders = [7, 6, 4], OncomingOrders = [2, 1, 0];

    public IReadOnlyList<Template> samples = [];

    /// <summary>Metres: between two tries, ahead that a car is added, behind that it is removed, and between two cars.</summary>
    public float spawnCarCheckDistance = 30, addCarDistance = 50, removeCarDistance = 50, minDistanceBetweenCars;

    /// <summary>Each try adds up to this many cars to each side of the road.</summary>
    public int traffic = 2;

    public float carsY = 0.2f;
    public Vector3 carsRotation, carsRotationOpo;
    public bool nightMode;

    /// <summary>The traffic of each lane.</summary>
    public readonly List<Node>[] carsInScene = [[], [], []], carsInSceneOpo = [[], [], []];

    public int nearmisses;

    /// <summary>The odometer at the last try.</summary>
    float lastZ;

    public void setTraffic(int density) => traffic = density;

    /// <summary>Fills the road up to 250 m short of a z at once.</summary>
    public void makeNpcs(float MaxM)
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            for (var tries = Rng.Range(0, HighwayTraffic.FirstFillTriesPerDensity * traffic); tries > 0; tries--)
                TryAddCarSingle(Rng.Range(HighwayTraffic.FirstFillFrom, MaxM - FillShortOf), lane);
            CleanObjectsByZDistance(carsInScene[lane]);
        }
    }

    public void TryAddCarSingle(float z, int lane)
    {
        if (WinsToss())
            AddCar(z, lane);
    }

    public void TryAddCars(float z) => TryAdd(z, oncoming: false);

    public void TryAddCarsOpo(float z) => TryAdd(z, oncoming: true);

    public void crashedToCar()
    {
        Panels.CrashFine.Show($"{CrashFine} hds");
        Fine(CrashFine);
    }

    public void nearmiss() => Panels.NearMiss.Show($"×{++nearmisses}");

    bool WinsToss() => Rng.Range(0, 2) == 1 && samples.Count > 0;

    void TendTraffic()
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            if (closestCars[lane] < ThinnedBelow)
                CleanObjectsByZDistance(carsInScene[lane]);
            RemoveFarCars(carsInSceneOpo[lane]);
        }
        if (carZodo - lastZ < spawnCarCheckDistance)
            return;
        lastZ = carZodo;
        TryAddCarsOpo(carZ);
        if (Speed > TrafficAbove)
            TryAddCars(carZ);
        foreach (var lane in carsInScene)
            RemoveFarCars(lane);
    }

    void TryAdd(float z, bool oncoming)
    {
        for (var tries = Rng.Range(0, traffic + 1); tries > 0; tries--)
        {
            var (lane, spawnZ) = (Rng.Range(0, LaneCount), z + addCarDistance + Rng.Range(0, SpawnSpread));
            if (!WinsToss() || IsTooCloseToOtherCars(oncoming, lane, spawnZ))
                continue;
            if (oncoming)
                AddOncomingCar(spawnZ, lane);
            else
                AddCar(spawnZ, lane);
        }
    }

    bool IsTooCloseToOtherCars(bool oncoming, int lane, float z)
    {
        return oncoming
            ? HasCarWithin(carsInSceneOpo[lane], z, minDistanceBetweenCars)
            : HasCarWithin(carsInScene[lane], z, minDistanceBetweenCars) || IsNear(currentRival) || IsNear(policeCar);

        bool IsNear(autoDriver? driver) => driver?.carCurrentLane == lane && MathF.Abs(driver.Node.Position.Z - z) < minDistanceBetweenCars;
    }

    /// <summary>The further lanes are the faster ones.</summary>
    void AddCar(float z, int lane)
    {
        var npc = NewCar(XOf(lane), z, carsRotation, TrafficOrders[lane]);
        (npc.topSpeedMS, npc.cuurentLine) = (npc.topSpeedNumber + 2 * lane, lane);
        npc.crash.Subscribe(crashedToCar);
        npc.honk.Subscribe(nearmiss);
        carsInScene[lane].Add(npc.Node);
        Node.Add(npc.Node);
    }

    void AddOncomingCar(float z, int lane)
    {
        var npc = NewCar(lane == 0 ? poseLOpo : lane == 1 ? poseMOpo : poseROpo, z, carsRotationOpo, OncomingOrders[lane]);
        npc.topSpeedMS = -npc.topSpeedNumber;
        carsInSceneOpo[lane].Add(npc.Node);
        Node.Add(npc.Node);
    }

    npcCar NewCar(float x, float z, Vector3 euler, int order)
    {
        var node = Rng.Pick(samples).Build().At(x, carsY, z);
        (node.LocalEuler, node.Require<SortingGroup>().Order) = (euler, order);
        var npc = node.Require<npcCar>();
        (npc.night, npc.rb.Frozen) = (nightMode, Freeze.PositionX | Freeze.RotationY | Freeze.RotationZ);
        return npc;
    }

    /// <summary>Of two cars that are too close, the one ahead goes.</summary>
    void CleanObjectsByZDistance(List<Node> cars)
    {
        for (var i = cars.Count - 1; i >= 0; i--)
        {
            foreach (var other in cars)
            {
                if (other == cars[i] || cars[i].Position.Z - other.Position.Z is var lead && (lead < 0 || lead >= minDistanceBetweenCars))
                    continue;
                Remove(cars, i);
                break;
            }
        }
    }

    /// <summary>Removes one car at most: one that is far behind, or that has outrun the road.</summary>
    void RemoveFarCars(List<Node> cars)
    {
        for (var i = cars.Count - 1; i >= 0; i--)
        {
            if (carZ - cars[i].Position.Z <= removeCarDistance && cars[i].Position.Y > FallenBelow)
                continue;
            Remove(cars, i);
            return;
        }
    }

    static void Remove(List<Node> cars, int index)
    {
        cars[index].Destroy();
        cars.RemoveAt(index);
    }
}
