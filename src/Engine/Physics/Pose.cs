namespace Dandeh.Engine.Physics;

/// <summary>A position and a rotation: where a body or a shape stands.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public Vector3 PointToWorld(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Vector3 PointToLocal(Vector3 world) => DirectionToLocal(world - Position);

    public Vector3 DirectionToWorld(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 DirectionToLocal(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));
}
