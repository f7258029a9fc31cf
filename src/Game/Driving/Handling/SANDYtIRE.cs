using Dandeh.Game.Vehicle;

namespace Dandeh.Game.Driving;

/// <summary>On sand the tyres gather dust and stop wearing, and bent wheels drag more.</summary>
public sealed class SANDYtIRE : Component
{
    const float SandDrag = 2.5f;

    public required VehicleController VC;
    public SurfacePreset surf = SurfacePreset.Sand;
    public SpriteRenderer[] ss = [];

    /// <summary>The dust gained per tuned frame, and the dust so far.</summary>
    public float amount = 0.001f, current;

    float defaultPercentLose;

    protected override void OnStart() => defaultPercentLose = VC.powertrain.wheels[1].percentlose;

    protected override void OnFrame()
    {
        var wheels = VC.powertrain.wheels;
        var onSand = wheels[0].Surface == surf || wheels[2].Surface == surf;
        if (onSand && current <= 1 && (wheels[0].angularVelocity > 5 || wheels[2].angularVelocity > 5))
        {
            current += amount * PerFrame.Frames;
            foreach (var dust in ss)
                dust.Color = Color.White.WithAlpha(Maths.Clamp01(current));
        }
        wheels[1].percentlose = wheels[3].percentlose = onSand ? 0 : defaultPercentLose;
        foreach (var wheel in wheels)
            wheel.dragSurfaceCoef = onSand ? SandDrag : 1;
    }
}
