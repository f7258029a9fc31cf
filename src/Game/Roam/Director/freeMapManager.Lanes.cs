namespace Dandeh.Game.Roam;

// Who is in which lane, and what that leaves free for the player and the computer's drivers.
public sealed partial class freeMapManager
{
    public const int LaneCount = 3;

    /// <summary>The z of something that isn't there.</summary>
    public const float None = -1;

    /// <summary>Draw orders of the driven cars.</summary>
    const int FarOrder = 5, MiddleOrder = 6, NearOrder = 7, ShoulderOrder = 8;

    /// <summary>Metres along the road within which a car blocks a lane change.</summary>
    public float changeLaneInMeters = 5;

    /// <summary>The z of the closest car ahead of the player in each lane.</summary>
    public readonly float[] closestCars = [None, None, None];

    /// <summary>The z of the closest bump ahead.</summary>
    public float bPose = None;

    float XOf(int lane) => lane == 0 ? poseL : lane == 1 ? poseM : poseR;

    int? LaneAt(float x)
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            if (MathF.Abs(x - XOf(lane)) < 0.5f)
                return lane;
        }
        return null;
    }

    int OrderAt(float x) => MathF.Abs(x - poseM) < 0.1f ? MiddleOrder : x > poseM ? NearOrder : FarOrder;

    /// <summary>Tells a rival's or a police driver about the road around it, and returns its lane.</summary>
    int Brief(autoDriver driver, int lastLane)
    {
        var (x, z) = (driver.Node.Position.X, driver.Node.Position.Z);
        (driver.carCurrentLane, driver.carLayer.Order) = (LaneAt(x) ?? lastLane, OrderAt(x));
        for (var lane = 0; lane < LaneCount; lane++)
            driver.FcarLine[2 - lane] = FindClosestFrontCarZForRival(lane, z);
        ReportFreeLanes(driver.fr, z, PlayerZ, carLane);
        return driver.carCurrentLane;
    }

    /// <summary>Besides the traffic, one other driven car counts.</summary>
    void ReportFreeLanes(forcerotation keeper, float z, float otherZ, int otherLane)
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            var isBeside = lane == otherLane && MathF.Abs(z - otherZ) < changeLaneInMeters;
            keeper.LinesAreFree[2 - lane] = !isBeside && !HasCarWithin(carsInScene[lane], z, changeLaneInMeters);
        }
    }

    void UpdateClosestCarPositions()
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            var closest = FindClosestFrontCarZ(carsInScene[lane], carZ);
            if (currentRival is not null && rivalLane == lane)
                closest = Nearer(closest, rivalCurrenttZ, carZ);
            if (policeCar is not null && policeLine == lane)
                closest = Nearer(closest, policez, carZ);
            closestCars[lane] = closest;
        }
        bPose = FindClosestFrontCarZ(bumpsInSceneR, carZ);
    }

    /// <summary>To these drivers the player is a car too, and so is traffic that is nearly level with them.</summary>
    float FindClosestFrontCarZForRival(int lane, float z)
    {
        var traffic = FindClosestFrontCarZ(carsInScene[lane], z - changeLaneInMeters);
        return lane == carLane ? Nearer(traffic, PlayerZ, z) : traffic;
    }

    static float FindClosestFrontCarZ(List<Node> cars, float z)
    {
        var closest = None;
        foreach (var other in cars)
        {
            if (other.Position.Y > FallenBelow)
                closest = Nearer(closest, other.Position.Z, z);
        }
        return closest;
    }

    static float Nearer(float closest, float candidate, float z) =>
        candidate > z && (closest == None || candidate < closest) ? candidate : closest;

    static bool HasCarWithin(List<Node> cars, float z, float metres)
    {
        foreach (var other in cars)
        {
            if (MathF.Abs(other.Position.Z - z) < metres)
                return true;
        }
        return false;
    }
}
