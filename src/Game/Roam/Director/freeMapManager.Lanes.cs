namespace Dandeh.Game.Roam;

// Who is in which lane, and what that leaves free for the player and the computer's drivers.
public sealed partial class freeMapManager
{
    public const int LaneCount = HighwayTraffic.Lanes;

    /// <summary>The z of something that isn't there.</summary>
    public const float None = -1;

    /// <summary>Draw orders of the driven cars.</summary>
    const int FarOrder = 5, MiddleOrder = 6, NearOrder = 7, ShoulderOrder = 8;

    /// <summary>Metres along the road within which a car blocks a lane change.</summary>
    public float changeLaneInMeters = 5;

    /// <summary>Metres across from a lane's middle within which a car's body reaches into that lane.</summary>
    const float ReachesIntoLane = 2.5f;

    /// <summary>
    /// Seconds of a faster player's approach from behind that keep a computer's driver out of the player's lane, so that it
    /// doesn't pull out in front of a car that can't stop in time.
    /// </summary>
    const float WatchesBehindSeconds = 3;

    /// <summary>The z of the closest car ahead of the player in each lane.</summary>
    public readonly float[] closestCars = [None, None, None];

    /// <summary>The m/s at which the player closes on the closest car ahead in each lane; below 0 it pulls away.</summary>
    public readonly float[] closingSpeeds = [0, 0, 0];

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
        var behind = WatchedBehind(changeLaneInMeters, Speed - driver.vc.ForwardSpeed);
        ReportFreeLanes(driver.fr, z, car.Node.Position, behind);
        return driver.carCurrentLane;
    }

    /// <summary>Besides the traffic, one other driven car counts, in every lane that its body reaches into.</summary>
    void ReportFreeLanes(forcerotation keeper, float z, Vector3? other, float behind)
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            var isBeside = other is { } at && KeepsOut(XOf(lane), at.X, at.Z - z, behind, changeLaneInMeters);
            keeper.LinesAreFree[2 - lane] = !isBeside && !HasCarWithin(carsInScene[lane], z, changeLaneInMeters);
        }
    }

    /// <summary>
    /// Whether another car keeps a driver out of the lane at <paramref name="laneX"/>: its body reaches into the lane, and it is
    /// less than <paramref name="ahead"/> metres in front or <paramref name="behind"/> metres behind.
    /// </summary>
    public static bool KeepsOut(float laneX, float otherX, float otherAhead, float behind, float ahead) =>
        MathF.Abs(otherX - laneX) < ReachesIntoLane && otherAhead > -behind && otherAhead < ahead;

    /// <summary>The metres behind a driver that it watches before changing lanes, for a car that closes on it at that m/s.</summary>
    public static float WatchedBehind(float metres, float closing) => metres + MathF.Max(closing, 0) * WatchesBehindSeconds;

    bool Reaches(Node? other, int lane) => other is not null && MathF.Abs(other.Position.X - XOf(lane)) < ReachesIntoLane;

    void UpdateClosestCarPositions()
    {
        for (var lane = 0; lane < LaneCount; lane++)
        {
            var closest = FindClosestFrontCarZ(carsInScene[lane], carZ);
            if (currentRival is not null && (rivalLane == lane || Reaches(currentRival.Node, lane)))
                closest = Nearer(closest, rivalCurrenttZ, carZ);
            if (policeCar is not null && (policeLine == lane || Reaches(policeCar.Node, lane)))
                closest = Nearer(closest, policez, carZ);
            closestCars[lane] = closest;
            closingSpeeds[lane] = closest == None ? 0 : Speed - SpeedOfCarAt(lane, closest);
        }
        bPose = FindClosestFrontCarZ(bumpsInSceneR, carZ);
    }

    /// <summary>The speed along the road of the car that <see cref="UpdateClosestCarPositions"/> found at that z.</summary>
    float SpeedOfCarAt(int lane, float z)
    {
        foreach (var other in carsInScene[lane])
        {
            if (other.Position.Z == z)
                return other.Get<RigidBody>()?.Velocity.Z ?? 0;
        }
        var driven = currentRival is not null && rivalCurrenttZ == z ? currentRival : policeCar;
        return driven?.vc.ForwardSpeed ?? 0;
    }

    /// <summary>To these drivers the player is a car too, in each lane that it reaches into, and so is traffic nearly level with them.</summary>
    float FindClosestFrontCarZForRival(int lane, float z)
    {
        var traffic = FindClosestFrontCarZ(carsInScene[lane], z - changeLaneInMeters);
        return lane == carLane || Reaches(car.Node, lane) ? Nearer(traffic, PlayerZ, z) : traffic;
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
