namespace Dandeh.Game.Vehicle;

/// <summary>What one tyre throws up from the ground: smoke as it slips, dust and chunks on sand, and sparks from a bare rim.</summary>
public sealed class SurfaceParticleSystem : Component
{
    /// <summary>A tyre smokes from the first sliding speed on, and fully from the second; m/s.</summary>
    const float SmokesFrom = 2.5f, SmokesFully = 12;

    const float SmokeRate = 48, ChunkRate = 50, SparkRate = 160;

    static readonly Color TyreSmoke = Color.Grey(0.9f), Dust = Color.Hex(0xC9A878);

    public required VehicleController vc;
    public required WheelController wheel;
    public required ParticleEmitter smoke, chunks, scrapePS;

    /// <summary>How fast the tread slides over the ground, in m/s.</summary>
    public static float Sliding(VehicleController vehicle, WheelController wheel) =>
        MathF.Abs(wheel.LongitudinalSlip) * MathF.Max(vehicle.Speed, MathF.Abs(wheel.angularVelocity * wheel.radius));

    protected override void OnFrame()
    {
        smoke.Rate = chunks.Rate = scrapePS.Rate = 0;
        if (wheel.Surface is not { Grip: > 0 } surface)
            return;
        Aim();
        var slide = Maths.InverseLerp(SmokesFrom, SmokesFully, Sliding(vc, wheel));
        var isLoose = surface == SurfacePreset.Sand;
        var stir = isLoose ? MathF.Max(slide, Maths.InverseLerp(2, 25, vc.Speed)) : slide;
        if (!wheel.poped && vc.Shows(GraphicEffect.basicTireSmoke))
            (smoke.Rate, smoke.Color) = (SmokeRate * MathF.Sqrt(stir), (isLoose ? Dust : TyreSmoke).WithAlpha(0.25f + 0.6f * stir));
        if (isLoose)
            chunks.Rate = ChunkRate * stir;
        else if (wheel.poped && vc.Shows(GraphicEffect.wheelSparkRingexplode) && wheel.LongitudinalSlip != 0)
            (scrapePS.Rate, scrapePS.MaxParticles) = (SparkRate, (int)(50 * (MathF.Abs(wheel.RPM) > 60 ? MathF.Abs(wheel.RPM) : vc.Speed)));
    }

    protected override void OnDisable() => smoke.Rate = chunks.Rate = scrapePS.Rate = 0;

    /// <summary>Everything flies off the way the tread moves at the ground.</summary>
    void Aim()
    {
        var backwards = MathF.Abs(wheel.angularVelocity) > 0.1f ? wheel.angularVelocity < 0 : vc.ForwardSpeed < 0;
        var (way, centre, radius) = (backwards ? 1 : -1, wheel.Hub.Position, wheel.radius);
        smoke.Node.Position = centre + new Vector3(0, -0.5f, 0.6f * way) * radius;
        chunks.Node.Position = centre + new Vector3(0, -1, 0.7f * way) * radius;
        scrapePS.Node.Position = centre - Vector3.UnitY * radius;
        (smoke.Velocity.Z, chunks.Velocity.Z, scrapePS.Velocity.Z) = (3 * way, 4 * way, 6 * way);
    }
}
