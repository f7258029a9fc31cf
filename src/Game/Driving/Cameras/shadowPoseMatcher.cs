namespace Dandeh.Game.Driving;

/// <summary>Keeps one follower's offset a fixed way from another's, on the chosen axes.</summary>
public sealed class shadowPoseMatcher : Component
{
    public required dg_simpleCamFollow2 mother, child;
    public bool x, y, z;
    public float xO, yO, zO;

    protected override void OnFrame()
    {
        var (matched, own) = (mother.generalOffset + new Vector3(xO, yO, zO), child.generalOffset);
        child.generalOffset = new(x ? matched.X : own.X, y ? matched.Y : own.Y, z ? matched.Z : own.Z);
    }
}
