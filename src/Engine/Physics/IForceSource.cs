namespace Dandeh.Engine.Physics;

/// <summary>Pushes on a body in every step, after the step callbacks and before contacts are resolved.</summary>
public interface IForceSource
{
    void Push(RigidBody body, float step);
}
