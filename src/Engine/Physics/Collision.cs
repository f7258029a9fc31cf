namespace Dandeh.Engine.Physics;

/// <summary>A contact between two solid colliders, as one of them sees it.</summary>
/// <param name="Other">The collider that was touched.</param>
/// <param name="Point">The deepest contact point, in the world.</param>
/// <param name="Normal">The direction in which this side is pushed.</param>
/// <param name="RelativeVelocity">The other side's velocity minus this side's, before the contact was resolved.</param>
/// <param name="Impulse">The push along the normal during this step, in N·s.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, float Impulse);
