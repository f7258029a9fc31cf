namespace Dandeh.Game.Vehicle;

/// <summary>The gulp of a throttle that is thrown open.</summary>
public sealed class throttleSound : Component
{
    public required VehicleController vc;
    public required AudioSource AS;
    float currentTrottle;

    protected override void OnFrame()
    {
        var throttle = vc.powertrain.engine.throttlePosition;
        if (throttle - currentTrottle > 0.5f)
            AS.Play();
        currentTrottle = throttle;
    }
}
