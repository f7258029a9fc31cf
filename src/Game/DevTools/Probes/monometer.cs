namespace Dandeh.Game.DevTools.Probes;

/// <summary>Logs in every frame how far its node has moved along z, back and forth added up.</summary>
public sealed class monometer : Component
{
    float lastZ;

    public float totalDistance { get; private set; }

    protected override void OnStart() => (lastZ, totalDistance) = (Node.Position.Z, 0);

    protected override void OnFrame()
    {
        totalDistance += MathF.Abs(Node.Position.Z - lastZ);
        lastZ = Node.Position.Z;
        Log.Info($"Total distance moved on z axis: {totalDistance} meters");
    }
}
