/*
 * Measures jolts from the change in the body's velocity between physics steps, once startcal has
 * been called and while the delivery is under way. A jolt above the threshold and outside the
 * cooldown becomes damage points, which go to the delivery job.
 */
namespace Dandeh.Game.Roam;

/// <summary>Damages the cargo when the car that carries it is jolted.</summary>
public sealed class accdTest : Component
{
    public required RigidBody Body;
    public required deliveryJob dj;

    /// <summary>In m/s².</summary>
    public float impactThreshold = 10;

    /// <summary>Seconds after an impact in which no other counts.</summary>
    public float impactCooldown = 1;

    public float baseDamage = 10, maxDamage = 50;
    public bool scaleDamageByIntensity = true, debugLogs = true;
    /// <summary>
    /// Far enough in the past that the first impact isn't held back by the cooldown.
    /// </summary>
    public float lastImpactTime = -999;

    /// <summary>It is measuring.</summary>
    public bool st;

    Vector3 lastVelocity;

    /// <summary>
    /// Starts from the present velocity, or a car already moving would seem to have been jolted.
    /// </summary>
    public void startcal() => (st, lastVelocity) = (true, Body.Velocity);

    protected override void OnStep()
    {
        if (!st || !dj.IsUnderWay)
            return;
        var acceleration = (Body.Velocity - lastVelocity) / Clock.Step;
        // Updated during the cooldown too, so that each step is compared with the one before.
        lastVelocity = Body.Velocity;
        if (acceleration.Length() > impactThreshold && Clock.Now - lastImpactTime >= impactCooldown)
            Impact(acceleration);
    }

    void Impact(Vector3 acceleration)
    {
        // The lower bound keeps a threshold of zero from dividing by zero.
        var excess = (acceleration.Length() - impactThreshold) / MathF.Max(impactThreshold, 0.0001f);
        // With the defaults, 50 m/s² is an excess of 4 and costs 10 * (1 + 2) = 30 points; the cap
        // of 50 is reached at 170 m/s².
        var points = Maths.Clamp(baseDamage * (scaleDamageByIntensity ? 1 + MathF.Sqrt(excess) : 1), 0, maxDamage);
        lastImpactTime = Clock.Now;
        dj.addDamage(points);
        if (!debugLogs)
            return;
        Log.Info($"[Impact] time={Clock.Now:F2}, accel={acceleration.Length():F2} m/s^2, damage={points:F1}");
        Log.Info($"    accel vector = {acceleration}");
    }
}
