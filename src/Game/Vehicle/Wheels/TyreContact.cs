namespace Dandeh.Game.Vehicle;

/// <summary>One direction in which a tyre pushes on the body, with the body's response worked out once per step.</summary>
struct TyreContact
{
    Vector3 direction, lever, linearResponse, angularResponse;

    /// <summary>The speed that a unit impulse gives the contact point.</summary>
    public float Mobility { get; private set; }

    /// <summary>What the ground has given in this substep, and the most it can give, in N·s.</summary>
    public float Impulse, Limit;

    /// <summary>The sliding speed that goes with a unit impulse; 0 at a standstill, where a tyre simply holds.</summary>
    public float Softness;

    public void Aim(in Motion body, Vector3 point, Vector3 along)
    {
        (direction, lever) = (along, Vector3.Cross(point - body.Centre, along));
        (linearResponse, angularResponse) = (along * body.InverseMass, body.Spin(lever));
        Mobility = body.Mobility(along, point);
    }

    public readonly float Speed(in Motion body) => Vector3.Dot(direction, body.Linear) + Vector3.Dot(lever, body.Angular);

    /// <summary>The impulse that would stop a slide, as far as the grip goes.</summary>
    public readonly float Needed(float slide, float extraMobility = 0) =>
        Maths.Clamp(Impulse - (slide + Softness * Impulse) / MathF.Max(Mobility + extraMobility + Softness, 1e-7f), -Limit, Limit);

    /// <summary>Applies the last substep's impulse again, as a first guess.</summary>
    public void Resume(ref Motion body)
    {
        var guess = Maths.Clamp(Impulse, -Limit, Limit);
        Impulse = 0;
        Reach(ref body, guess);
    }

    public void Reach(ref Motion body, float impulse)
    {
        body.Linear += linearResponse * (impulse - Impulse);
        body.Angular += angularResponse * (impulse - Impulse);
        Impulse = impulse;
    }
}
