namespace Dandeh.Engine.Physics;

/// <summary>Moves its node by forces and contacts. The colliders on and under the node are its shape.</summary>
/// <remarks>
/// During step callbacks the node stands at the body's true pose; between steps it is drawn a little behind, between the last two poses.
/// Moving the node by hand teleports the body.
/// </remarks>
public sealed partial class RigidBody : Component
{
    const float MaxSpin = 20;

    /// <summary>Kilograms.</summary>
    public float Mass = 1;

    /// <summary>In the node's own axes, metres.</summary>
    public Vector3 CentreOfMass;

    /// <summary>About the node's own axes, kg·m². Without a value the body turns like a cube of half a metre.</summary>
    public Vector3? Inertia;

    /// <summary>The share of the velocity lost per second.</summary>
    public float Drag;
    public float AngularDrag = 0.05f;
    public bool UseGravity = true;

    /// <summary>A kinematic body ignores forces and contacts, and moves only when told to.</summary>
    public bool Kinematic;
    public bool Interpolate = true;
    public Freeze Frozen;
    public IForceSource? ForceSource;

    /// <summary>Velocities that only undo overlaps: they move the body in this step and are then forgotten.</summary>
    internal Motion Separation;
    Motion motion;
    Vector3 force, torque;

    public Vector3 Velocity { get => motion.Linear; set => motion.Linear = value; }

    /// <summary>Radians per second, about the world's axes.</summary>
    public Vector3 AngularVelocity { get => motion.Angular; set => motion.Angular = value; }

    public float Speed => motion.Linear.Length();

    /// <summary>The state that a force source works on while it pushes.</summary>
    public ref Motion Motion => ref motion;

    /// <summary>The acceleration that gravity gives this body along the axes it is free to move on.</summary>
    public Vector3 Gravity => UseGravity ? PhysicsWorld.Gravity * FreeAxes(Frozen) : Vector3.Zero;

    /// <summary>The inertia of a solid box.</summary>
    public static Vector3 BoxInertia(float mass, Vector3 size)
    {
        var square = size * size;
        return new Vector3(square.Y + square.Z, square.X + square.Z, square.X + square.Y) * (mass / 12);
    }

    /// <summary>Pushes through the centre of mass during the next step.</summary>
    public void AddForce(Vector3 newtons) => force += newtons;

    /// <summary>Pushes at a world point during the next step.</summary>
    public void AddForceAt(Vector3 newtons, Vector3 point)
    {
        force += newtons;
        torque += Vector3.Cross(point - Pose.PointToWorld(CentreOfMass), newtons);
    }

    protected override void OnEnable() => TakePoseFromNode();

    /// <summary>Gets the motion ready for impulses, and applies everything that pushes except contacts.</summary>
    internal void Accelerate(float step)
    {
        motion.Centre = pose.PointToWorld(CentreOfMass);
        if (Kinematic)
        {
            motion.InverseMass = Vector3.Zero;
            motion.SetInverseInertia(Vector3.Zero, pose.Rotation);
            motion.Linear = (pose.Position - previous.Position) / step;
            motion.Angular = Vector3.Zero;
        }
        else
        {
            var freeAxes = FreeAxes(Frozen);
            var freeTurns = FreeAxes((Freeze)((int)Frozen >> 3));
            motion.InverseMass = freeAxes / Mass;
            motion.SetInverseInertia(freeTurns / (Inertia ?? BoxInertia(Mass, new Vector3(0.5f))), pose.Rotation);
            motion.Linear = (motion.Linear * freeAxes + force * motion.InverseMass * step + Gravity * step) / (1 + Drag * step);
            var spin = pose.DirectionToWorld(pose.DirectionToLocal(motion.Angular) * freeTurns);
            motion.Angular = (spin + motion.Spin(torque * step)) / (1 + AngularDrag * step);
            RunForceSource(step);
        }

        Separation = motion;
        Separation.Linear = Separation.Angular = force = torque = Vector3.Zero;
    }

    /// <summary>Advances the pose, turning about the centre of mass.</summary>
    internal void Advance(float step)
    {
        if (Kinematic)
            return;
        float spin = motion.Angular.Length();
        if (spin > MaxSpin)
            motion.Angular *= MaxSpin / spin;

        var turn = (motion.Angular + Separation.Angular) * step;
        float angle = turn.Length();
        var rotation = pose.Rotation;
        if (angle > 1e-7f)
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * rotation);
        var swing = Vector3.Transform(CentreOfMass, pose.Rotation) - Vector3.Transform(CentreOfMass, rotation);
        pose = new Pose(pose.Position + ((motion.Linear + Separation.Linear) * step + swing), rotation);
    }

    void RunForceSource(float step)
    {
        try
        {
            ForceSource?.Push(this, step);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>1 for each of the three lowest flags that is clear, else 0.</summary>
    static Vector3 FreeAxes(Freeze frozen) => Vector3.One - new Vector3((int)frozen & 1, (int)frozen >> 1 & 1, (int)frozen >> 2 & 1);
}
