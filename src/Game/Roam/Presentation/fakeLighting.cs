namespace Dandeh.Game.Roam;

/// <summary>Darkens the sprite on its node the further it is from a road lamp.</summary>
public sealed class fakeLighting : Component
{
    public float maxShadow = 0.65f, minShadow, maxDistance = 20;
    public RoadMaker? rm;

    SpriteRenderer sr = null!;

    protected override void OnEnable() => sr = Node.Require<SpriteRenderer>();

    protected override void OnFrame()
    {
        if (rm is null)
            rm = RoadMaker.Main;
        else if (rm.spawnedRoads.Count > 0)
            sr.Color = Color.Grey(1 - Maths.Lerp(minShadow, maxShadow, rm.Remoteness(Node.Position.Z, maxDistance)));
    }
}
