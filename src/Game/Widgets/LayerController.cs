namespace Dandeh.Game.Widgets;

/// <summary>Keeps its sprite a hundred orders in front of its parent's.</summary>
public sealed class LayerController : Component
{
    const int Lead = 100;

    SpriteRenderer SpriteRendererParent = null!, spriteRenderer = null!;

    protected override void OnStart() =>
        (SpriteRendererParent, spriteRenderer) = (Node.Parent!.Require<SpriteRenderer>(), Node.Require<SpriteRenderer>());

    protected override void OnFrame() => spriteRenderer.Order = SpriteRendererParent.Order + Lead;
}
