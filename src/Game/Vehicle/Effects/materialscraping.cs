namespace Dandeh.Game.Vehicle;

/// <summary>Sparks and noise where the body drags on the road, and splinters where it hits anything else.</summary>
public sealed class materialscraping : Component
{
    public required VehicleController vc;

    /// <summary>Its node is active while the body drags.</summary>
    public required AudioSource scrapesound;

    public required ParticleEmitter sparks, HitParticle;

    bool ShowsSparks => vc.Shows(GraphicEffect.groundSparks);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (ShowsSparks && collision.Other.Node.Tag is not ("Wheel" or "Road" or "BumpLine"))
            HitParticle.Burst(30, collision.Point);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.Other.Node.Tag != "Road")
            return;
        var speed = vc.Body.Velocity.Z;
        scrapesound.Node.Active = true;
        (scrapesound.Pitch, scrapesound.Volume) = (Maths.Clamp(speed / 10, 0.5f, 1.2f), MathF.Min(MathF.Abs(speed), 0.7f));
        sparks.Velocity.Z = -Maths.Clamp(speed, -10f, 10f);
        sparks.StartSize = sparks.EndSize = MathF.Abs(sparks.Velocity.Z) / 200;
        if (ShowsSparks)
            sparks.Burst(3, collision.Point);
    }

    protected override void OnCollisionExit(Collision collision) => scrapesound.Node.Active = false;
}
