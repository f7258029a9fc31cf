namespace Dandeh.Game.Vehicle;

/// <summary>A place on the body that the air presses down on.</summary>
/// <param name="position">In the body's own space.</param>
/// <param name="maxForce">Newtons at <see cref="AerodynamicsModule.FullDownforceSpeed"/> and above.</param>
public readonly record struct DownforcePoint(Vector3 position, float maxForce);
