namespace Dandeh.Game.Widgets;

/// <summary>Gives its node the local position and scale of another.</summary>
public sealed class transformMatcher : Component
{
    public required Node master;

    protected override void OnStep() => (Node.LocalPosition, Node.LocalScale) = (master.LocalPosition, master.LocalScale);
}
