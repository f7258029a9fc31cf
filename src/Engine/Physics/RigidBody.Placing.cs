namespace Dandeh.Engine.Physics;

public sealed partial class RigidBody
{
    Pose pose, previous;

    /// <summary>The node's local pose as this body last left it: any difference is someone else's move.</summary>
    Pose written;

    /// <summary>The node stands at a drawn pose, behind the true one.</summary>
    bool trailing;

    /// <summary>The true pose, which the drawn node trails by less than a step.</summary>
    public Pose Pose
    {
        get
        {
            NoticeNodeMoves();
            return pose;
        }
    }

    /// <summary>The pose without a look at the node, for use inside a step.</summary>
    internal Pose TruePose => pose;

    /// <summary>Setting it teleports: nothing is drawn in between.</summary>
    public Vector3 Position { get => Pose.Position; set => Shift(value - Position); }

    /// <summary>Setting it teleports: nothing is drawn in between.</summary>
    public Quaternion Rotation
    {
        get => Pose.Rotation;
        set
        {
            MoveRotation(value);
            previous = previous with { Rotation = value };
        }
    }

    /// <summary>Moves the body together with the path it is being drawn along, so that a shift of the whole world can't be seen.</summary>
    public void Shift(Vector3 offset)
    {
        NoticeNodeMoves();
        pose = pose with { Position = pose.Position + offset };
        previous = previous with { Position = previous.Position + offset };
        Write(new Pose(Node.Position + offset, Node.Rotation));
    }

    /// <summary>Moves the body as part of this step: it is drawn gliding there, and a kinematic body pushes what it meets.</summary>
    public void MovePosition(Vector3 position) => Write(pose = Pose with { Position = position });

    /// <summary>Turns the body as part of this step.</summary>
    public void MoveRotation(Quaternion rotation) => Write(pose = Pose with { Rotation = rotation });

    /// <summary>Brings the node back from its drawn pose before the step callbacks run.</summary>
    internal void BeginStep()
    {
        previous = Pose;
        if (!Kinematic || trailing)
            Write(pose);
        trailing = false;
    }

    internal void EndStep()
    {
        if (!Kinematic)
            Write(pose);
    }

    internal void Draw(float betweenSteps)
    {
        NoticeNodeMoves();
        if (!Interpolate || previous == pose)
            return;
        trailing = true;
        var position = Vector3.Lerp(previous.Position, pose.Position, betweenSteps);
        Write(new Pose(position, Quaternion.Slerp(previous.Rotation, pose.Rotation, betweenSteps)));
    }

    internal void NoticeNodeMoves()
    {
        // A resting kinematic body also follows its parents, as the bones of an animated figure do.
        if (!IsRunning || (Kinematic && !trailing && previous == pose))
        {
            TakePoseFromNode();
            return;
        }

        if (Node.LocalPosition != written.Position)
        {
            pose = pose with { Position = Node.Position };
            previous = previous with { Position = pose.Position };
        }

        if (Node.LocalRotation != written.Rotation)
        {
            pose = pose with { Rotation = Node.Rotation };
            previous = previous with { Rotation = pose.Rotation };
        }

        written = new Pose(Node.LocalPosition, Node.LocalRotation);
    }

    void TakePoseFromNode()
    {
        pose = previous = new Pose(Node.Position, Node.Rotation);
        written = new Pose(Node.LocalPosition, Node.LocalRotation);
        trailing = false;
    }

    void Write(Pose shown)
    {
        Node.Position = shown.Position;
        Node.Rotation = shown.Rotation;
        written = new Pose(Node.LocalPosition, Node.LocalRotation);
    }
}
