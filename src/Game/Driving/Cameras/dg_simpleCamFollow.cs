namespace Dandeh.Game.Driving;

/// <summary>Trails a target, and can keep looking at it.</summary>
public sealed class dg_simpleCamFollow : Component
{
    public Node? target;

    /// <summary>The share of the way that it catches up per second.</summary>
    public float laziness = 1000;

    public bool lookAtTarget = true;
    public Vector3 generalOffset;
    bool warningAlreadyShown;

    protected override void OnFrame()
    {
        if (target is null)
        {
            if (!warningAlreadyShown)
                Log.Warning("Warning: You should specify a target in the simpleCamFollow script.");
            warningAlreadyShown = true;
            return;
        }
        var whereCameraShouldBe = target.Position + generalOffset;
        Node.Position = Maths.Lerp(Node.Position, whereCameraShouldBe, laziness * Clock.Delta);
        if (lookAtTarget)
            Node.LookAt(target.Position);
    }
}
