namespace Dandeh.Game.Vehicle;

/// <summary>Lets the exhaust spit flames only with pipes or fuel that do.</summary>
public sealed class backFireActivator : Component
{
    public required VehicleController vc;
    public required Node go;

    protected override void OnFrame() => go.Active = vc.powertrain.engine.hasbackfire || vc.powertrain.engine.nitro;
}
