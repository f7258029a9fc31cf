namespace Dandeh.Game.Widgets;

/// <summary>Keeps its node's mask in the shape of the node's sprite, acting on what is drawn over that sprite.</summary>
public sealed class SpriteMaskLayerController : Component
{
    SpriteMask spriteMask = null!;
    SpriteRenderer spriteRenderer = null!;

    protected override void OnStart() => (spriteMask, spriteRenderer) = (Node.Require<SpriteMask>(), Node.Require<SpriteRenderer>());

    protected override void OnFrame() => (spriteMask.Sprite, spriteMask.BackOrder) = (spriteRenderer.Sprite, spriteRenderer.Order);
}
