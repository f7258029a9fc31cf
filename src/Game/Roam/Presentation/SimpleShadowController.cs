namespace Dandeh.Game.Roam;

/// <summary>Greys a set of sprites by how near a target is to the middle of a road chunk.</summary>
public sealed class SimpleShadowController : Component
{
    public required Node target;
    public RoadMaker? rm;
    public IReadOnlyList<SpriteRenderer> shadowList = [];

    /// <summary>These are left alone while they show nothing.</summary>
    public IReadOnlyList<SpriteRenderer> otherShadows = [];

    /// <summary>The shadow is at its "max" in the middle of a chunk, and at its "min" this many metres away.</summary>
    public float maxDistance = 20, maxShadowAlpha = 0.8f, minShadowAlpha = 0.2f;

    float currentAlpha = 0.5f;

    public float GetCurrentAlpha() => currentAlpha;

    public void RefreshShadowList(IReadOnlyList<SpriteRenderer> sprites) => shadowList = sprites;

    public void SetShadowAlpha(float alpha)
    {
        currentAlpha = Maths.Clamp01(alpha);
        var grey = Color.Grey(1 - currentAlpha);
        for (var i = 0; i < shadowList.Count; i++)
            shadowList[i].Color = grey;
        for (var i = 0; i < otherShadows.Count; i++)
        {
            if (otherShadows[i] is { Node.Active: true, Sprite: not null } other)
                other.Color = grey;
        }
    }

    protected override void OnFrame()
    {
        rm ??= RoadMaker.Main;
        SetShadowAlpha(Maths.Lerp(maxShadowAlpha, minShadowAlpha, rm?.Remoteness(target.Position.Z, maxDistance) ?? 1));
    }
}
