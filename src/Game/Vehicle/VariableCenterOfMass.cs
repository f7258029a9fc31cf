namespace Dandeh.Game.Vehicle;

/// <summary>How a car's mass is spread: where its centre lies and how large a box it fills.</summary>
public sealed class VariableCenterOfMass
{
    /// <summary>A car's weight sits low: this far up its body, as a share of the body's height.</summary>
    const float HeightShare = 0.28f;

    /// <summary>Kilograms of body, drivetrain and cargo.</summary>
    public float baseMass = 1400;

    /// <summary>Metres, from where the centre would be in an evenly loaded car.</summary>
    public Vector3 centerOfMassOffset;

    /// <summary>The box around the body, in metres.</summary>
    public Vector3 BoxCentre = new(0, 0.8f, 0), BoxSize = new(1.7f, 1.2f, 4.2f);

    internal void Apply(RigidBody body, float mass)
    {
        body.Mass = mass;
        body.CentreOfMass = new Vector3(0, BoxCentre.Y + (HeightShare - 0.5f) * BoxSize.Y, 0) + centerOfMassOffset;
        body.Inertia = RigidBody.BoxInertia(mass, BoxSize);
    }
}
