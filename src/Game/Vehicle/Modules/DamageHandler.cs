namespace Dandeh.Game.Vehicle;

/// <summary>Turns crashes into damage to the body, the engine and the wheels at the end that was hit.</summary>
public sealed class DamageHandler
{
    /// <summary>A jolt up to the first speed, in m/s, does nothing; the second one beyond that wrecks a car of intensity 1.</summary>
    const float HarmlessJolt = 2, WreckingJolt = 26;

    /// <summary>A landing is softened by the springs: only this share of it counts.</summary>
    const float LandingShare = 0.4f;

    const float EngineShare = 0.2f, WheelShare = 0.4f;

    /// <summary>The body's damage, from 0 to 1.</summary>
    public float Damage;

    /// <summary>A factor on all damage; a stronger body has a lower one.</summary>
    public float damageIntensity = 1;

    /// <summary>Crashes are still reported, but harm nothing.</summary>
    public bool visualOnly;

    /// <summary>A crash, with the change of speed that it gave this car, in m/s.</summary>
    public readonly Signal<float> onCrash = new();

    internal void Check(EngineComponent engine)
    {
        engine.checkDamage();
        if (float.IsNaN(Damage))
            Damage = 0;
    }

    internal void Collide(VehicleController vehicle, in Collision collision)
    {
        var share = collision.Other.Body is { IsRunning: true, Kinematic: false } other ? other.Mass / (other.Mass + vehicle.mass) : 1;
        var jolt = Vector3.Dot(collision.RelativeVelocity, collision.Normal) * share * (collision.Normal.Y > 0.7f ? LandingShare : 1);
        if (jolt <= HarmlessJolt)
            return;
        if (!visualOnly)
            Harm(vehicle, (jolt - HarmlessJolt) / WreckingJolt * damageIntensity, vehicle.Node.ToLocal(collision.Point).Z > 0);
        onCrash.Fire(jolt);
    }

    void Harm(VehicleController vehicle, float harm, bool inFront)
    {
        Damage = Maths.Clamp01(Damage + harm);
        vehicle.powertrain.engine.ComponentDamage += harm * EngineShare;
        var axle = vehicle.powertrain.wheelGroups[inFront ? 0 : 1];
        axle.Left.Damage = axle.Right.Damage += harm * WheelShare;
    }
}
