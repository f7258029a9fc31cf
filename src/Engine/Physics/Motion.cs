namespace Dandeh.Engine.Physics;

/// <summary>A body's velocities and how impulses change them. The default value is an immovable body at rest.</summary>
public struct Motion
{
    public Vector3 Linear;
    public Vector3 Angular;

    /// <summary>The centre of mass, in the world.</summary>
    public Vector3 Centre;

    /// <summary>Per world axis, so that a frozen axis can be zero.</summary>
    public Vector3 InverseMass;

    Vector3 inverseInertiaX, inverseInertiaY, inverseInertiaZ;

    /// <summary>Turns the inverse inertia about the body's own axes into the world's.</summary>
    public void SetInverseInertia(Vector3 local, Quaternion rotation)
    {
        var x = Vector3.Transform(Vector3.UnitX, rotation);
        var y = Vector3.Transform(Vector3.UnitY, rotation);
        var z = Vector3.Transform(Vector3.UnitZ, rotation);
        inverseInertiaX = x * (local.X * x.X) + y * (local.Y * y.X) + z * (local.Z * z.X);
        inverseInertiaY = x * (local.X * x.Y) + y * (local.Y * y.Y) + z * (local.Z * z.Y);
        inverseInertiaZ = x * (local.X * x.Z) + y * (local.Y * y.Z) + z * (local.Z * z.Z);
    }

    /// <summary>The change of angular velocity that an angular impulse brings.</summary>
    public readonly Vector3 Spin(Vector3 angularImpulse) =>
        inverseInertiaX * angularImpulse.X + inverseInertiaY * angularImpulse.Y + inverseInertiaZ * angularImpulse.Z;

    public readonly Vector3 VelocityAt(Vector3 point) => Linear + Vector3.Cross(Angular, point - Centre);

    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        Linear += impulse * InverseMass;
        Angular += Spin(Vector3.Cross(point - Centre, impulse));
    }

    /// <summary>How much a unit impulse at the point changes that point's speed in the same direction.</summary>
    public readonly float Mobility(Vector3 direction, Vector3 point)
    {
        var lever = Vector3.Cross(point - Centre, direction);
        return Vector3.Dot(direction * InverseMass, direction) + Vector3.Dot(lever, Spin(lever));
    }
}
