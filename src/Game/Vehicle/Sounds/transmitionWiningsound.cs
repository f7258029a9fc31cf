namespace Dandeh.Game.Vehicle;

/// <summary>Makes the whine of straight-cut gears waver under power and chatter off it.</summary>
public sealed class transmitionWiningsound : Component
{
    public required VehicleController vc;
    public bool wining;

    /// <summary>The whine's pitch range while coasting, and while accelerating.</summary>
    public float minPitch, maxPitch, minPitchon, maxPitchon;

    /// <summary>Coasting, the higher pitch is taken in the share of the steps that the second is of the first.</summary>
    public float randomNess, randomNess2;

    float lastVelocity;

    protected override void OnStep()
    {
        var velocity = vc.Body.Velocity.Z;
        vc.soundManager.transmissionWhineComponent.pitchRange = !wining ? maxPitch
            : velocity > lastVelocity ? Rng.Range(minPitchon, maxPitchon)
            : Rng.Range(0, randomNess) <= randomNess2 ? maxPitch : minPitch;
        lastVelocity = velocity;
    }
}
