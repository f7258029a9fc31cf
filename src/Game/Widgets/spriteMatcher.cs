namespace Dandeh.Game.Widgets;

/// <summary>Makes one renderer show what another shows, and only while that one is active.</summary>
public class spriteMatcher : Component
{
    public required SpriteRenderer mother, child;

    protected override void OnFrame() => (child.Sprite, child.Node.Active) = (mother.Sprite, mother.Node.Active);
}
