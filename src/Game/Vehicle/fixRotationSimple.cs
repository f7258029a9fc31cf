namespace Dandeh.Game.Vehicle;

/// <summary>Keeps a sprite upright while what carries it turns.</summary>
public sealed class fixRotationSimple : Component
{
    protected override void OnLateFrame() => Node.Euler = Node.Euler with { Z = 0 };
}
