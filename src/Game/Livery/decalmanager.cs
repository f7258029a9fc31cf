namespace Dandeh.Game.Livery;

/// <summary>Mirrors the master layers once, when it starts: for a car whose paint job never changes.</summary>
public sealed class decalmanager : Component
{
    public required LiveryLayers Layers;

    protected override void OnStart()
    {
        LiveryLayers.Mirror(Layers.orgDirt.dacalMaterial, Layers.PartDirt);
        LiveryLayers.Mirror(Layers.orgDirt.dacalMaterial, Layers.WheelDirt);
        LiveryLayers.Mirror(Layers.org.dacalMaterial, Layers.Paint);
        Layers.MirrorStickers();
    }
}
