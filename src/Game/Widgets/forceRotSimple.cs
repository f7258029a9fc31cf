namespace Dandeh.Game.Widgets;

/// <summary>Keeps its body at the world x it had when it was enabled.</summary>
public sealed class forceRotSimple : Component
{
    RigidBody rb = null!;
    Vector3 v;

    protected override void OnEnable() => (rb, v) = (Node.Require<RigidBody>(), Node.Position);

    protected override void OnStep()
    {
        if (rb.Position.X != v.X)
            rb.MovePosition(rb.Position with { X = v.X });
    }
}
