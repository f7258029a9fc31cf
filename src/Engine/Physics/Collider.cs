namespace Dandeh.Engine.Physics;

/// <summary>A shape that bodies bump into and rays hit, or a trigger zone. Without a body above it, it stands still.</summary>
public abstract class Collider : Component
{
    /// <summary>In the node's own space.</summary>
    public Vector3 Centre;
    public bool IsTrigger;

    /// <summary>Two colliders slide on each other with the lower of their two frictions.</summary>
    public float Friction = 0.5f;

    /// <summary>The layers, one bit each, that this collider neither bumps into nor triggers.</summary>
    public int IgnoredLayers;

    static long made;

    /// <summary>Gives two colliders a fixed order.</summary>
    internal readonly long Id = made++;
    internal Pose Pose;
    internal Vector3 Min, Max;
    Matrix4x4 measuredAt;
    List<Collider>? ignored;

    /// <summary>The body on this node or the nearest one above it.</summary>
    public RigidBody? Body { get; private set; }

    internal bool HasLiveBody => Body is { IsRunning: true };
    internal bool IsDynamic => Body is { IsRunning: true, Kinematic: false };

    /// <summary>Lets this collider and another pass through each other.</summary>
    public void Ignore(Collider other) => (ignored ??= []).Add(other);

    protected override void OnEnable()
    {
        Body = Node.GetInParents<RigidBody>();
        Resized();
    }

    /// <summary>Call after changing the centre or the size of a collider that is already in a scene.</summary>
    public void Resized() => measuredAt = default;

    internal bool Ignores(Collider other) => (IgnoredLayers & (1 << other.Node.Layer)) != 0 || (ignored?.Contains(other) ?? false);

    /// <summary>Follows the node, if it has moved.</summary>
    internal void FollowNode()
    {
        var world = Node.WorldMatrix;
        if (world == measuredAt)
            return;
        measuredAt = world;
        Pose = new Pose(Vector3.Transform(Centre, world), Node.Rotation);
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length());
        var half = Measure(scale);
        var reach = Vector3.Abs(Pose.DirectionToWorld(Vector3.UnitX)) * half.X
            + Vector3.Abs(Pose.DirectionToWorld(Vector3.UnitY)) * half.Y
            + Vector3.Abs(Pose.DirectionToWorld(Vector3.UnitZ)) * half.Z;
        (Min, Max) = (Pose.Position - reach, Pose.Position + reach);
    }

    internal bool Overlaps(Vector3 min, Vector3 max) =>
        Min.Z <= max.Z && Max.Z >= min.Z && Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y;

    /// <summary>Takes the node's world scale and gives the half size of a box around the shape, in its own axes.</summary>
    private protected abstract Vector3 Measure(Vector3 scale);

    /// <summary>Casts a ray given in the shape's own axes. A ray that starts inside misses.</summary>
    internal abstract bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);
}
