namespace Dandeh.Game.Widgets;

/// <summary>Gives its node's renderer a sprite of an atlas, by name.</summary>
public sealed class LoadFromAtlas : Component
{
    public required Atlas atlas;
    public required string spriteName;

    protected override void OnStart() => Node.Require<SpriteRenderer>().Sprite = atlas.Find(spriteName);
}
