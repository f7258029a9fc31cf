namespace Dandeh.Game.Widgets;

/// <summary>Pins its node to its parent's origin.</summary>
public sealed class fixpose : Component
{
    protected override void OnStep() => Node.LocalPosition = Vector3.Zero;
}
