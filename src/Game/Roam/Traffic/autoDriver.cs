using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Roam;

/// <summary>Drives a rival or a police car: flat out up to its limit, and around or behind whatever blocks its lane.</summary>
public sealed class autoDriver : Component
{
    const float NoLimitKmh = 10000;

    public required forcerotation fr;
    public required VehicleController vc;
    public required SortingGroup carLayer;

    /// <summary>The z of the closest car ahead in each of the lane keeper's lanes; -1 for none.</summary>
    public readonly float[] FcarLine = [-1, -1, -1];

    /// <summary>The player's z, and the player's speed in km/h.</summary>
    public float rivalPose, PLAYERsPEED;

    /// <summary>In the director's numbers, which run the other way than the lane keeper's.</summary>
    public int carCurrentLane;

    public bool autoPilotOn, raceModOn, police;
    public float CruseSpeedKmh;

    /// <summary>Metres ahead within which a car is in its way.</summary>
    public float ChangeLaneThreshold;

    public void autoPilot(bool on) => autoPilotOn = on;

    public void reaceMod(bool on) => (raceModOn, vc.speedLimiter.SpeedLimitKmh) = (on, on ? NoLimitKmh : CruseSpeedKmh);

    public void reaceModPO(bool on)
    {
        reaceMod(on);
        police = true;
    }

    /// <summary>
    /// What a blocked driver does: the lane keeper's lane to make for, if any, and whether to brake.
    /// A lane with nothing ahead (-1) is the freest of all. A lane that isn't free beside and behind it is never taken: it
    /// brakes in its own lane instead.
    /// </summary>
    public static (int? Lane, bool Brakes) Evade(int lane, ReadOnlySpan<float> carsAhead, IReadOnlyList<bool> isFree, float threshold)
    {
        static float Reach(float z) => z == -1 ? float.PositiveInfinity : z;
        var (own, far, middle, near) = (Reach(carsAhead[lane]), Reach(carsAhead[0]), Reach(carsAhead[1]), Reach(carsAhead[2]));
        if (lane != 1)
            return own < middle && isFree[1] ? (1, middle - own < threshold) : (null, true);
        return (isFree[0] && far - own >= threshold ? 0 : isFree[2] && near - own >= threshold ? 2 : own > near ? 1 : null, true);
    }

    protected override void OnEnable() => reaceMod(false);

    protected override void OnFrame()
    {
        if (!autoPilotOn)
            return;
        var (z, lane) = (Node.Position.Z, 2 - carCurrentLane);
        if (FcarLine[lane] != -1 && FcarLine[lane] > z && FcarLine[lane] - z < ChangeLaneThreshold)
            AvoidTraffic(lane);
        else
            (vc.input.Throttle, vc.input.Brakes) = (1, 0);
        if (police)
            StayBehindPlayer(z);
    }

    void AvoidTraffic(int lane)
    {
        var (other, brakes) = Evade(lane, FcarLine, fr.LinesAreFree, ChangeLaneThreshold);
        (vc.input.Throttle, vc.input.Brakes) = (0, brakes ? 1 : 0);
        if (other is { } target)
            fr.goToLine(target);
    }

    void StayBehindPlayer(float z)
    {
        vc.speedLimiter.SpeedLimitKmh = z >= rivalPose ? PLAYERsPEED : NoLimitKmh;
        if (z >= rivalPose)
            (vc.input.Throttle, vc.input.Brakes) = (0, 1);
    }
}
