namespace Dandeh.Engine.Physics;

/// <summary>One point at which two shapes touch or nearly touch, and what the solver has pushed there.</summary>
struct Contact(Vector3 point, Vector3 normal, float depth)
{
    public readonly Vector3 Point = point;

    /// <summary>The direction in which the first shape is pushed.</summary>
    public readonly Vector3 Normal = normal;

    /// <summary>Negative while there is still a gap.</summary>
    public readonly float Depth = depth;

    public float Impulse, SeparationImpulse;
    public Vector3 FrictionImpulse;
}
